using Engine;

// Plays headless frames in <folder> with the log open and "coins" changed but not saved, until a
// signal asks it to quit; then it ends through the normal shutdown, as the game does. It prints
// "running" once it listens for signals.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: SignalledGame <folder>");
    return 2;
}

// A test run started in the background (CI, a shell's `&`) hands its children SIGINT ignored, and
// the runtime keeps a signal ignored from the start ignored; this program stands for a game run
// from a terminal, where Ctrl+C arrives, so it takes SIGINT back to its default first.
_ = NativeSignals.RestoreDefault(NativeSignals.Interrupt);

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

internal static class NativeSignals
{
    public const int Interrupt = 2;

    public static nint RestoreDefault(int signal) => Signal(signal, 0);

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "signal")]
    private static extern nint Signal(int signal, nint handler);
}
