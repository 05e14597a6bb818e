using Engine;

// Plays headless frames in <folder> with the log open and "coins" changed but not saved, until a
// signal asks it to quit; then it ends through the normal shutdown, as the game does. It prints
// "running" once it listens for signals.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: SignalledGame <folder>");
    return 2;
}

using var host = HeadlessHost.Start(dataFolder: args[0]);
Log.AppendToFile(Path.Combine(args[0], Log.FileName));
Preferences.SetInt("coins", 42);
using (ShutdownSignals.Listen())
{
    Console.WriteLine("running");
    while (!Application.IsQuitRequested)
    {
        host.Step();
        Thread.Sleep(1);
    }
}

Shutdown.Complete();
return 0;
