using System.Globalization;
using System.Text;
using Content;
using Engine;
using LevelBot;

// Plays a runner level headless with the bot and prints its finger as the game's --touch script,
// with the number of frames to play it in: "FRAMES SCRIPT". The game run in its window with
// "--level FILE --screenshot PNG --frames FRAMES --touch SCRIPT" plays the level as the bot did.
// Usage: BotTouchScript LEVELFILE
if (args.Length != 1 || !File.Exists(args[0]))
{
    Console.Error.WriteLine("Usage: BotTouchScript LEVELFILE");
    return 2;
}

using var host = HeadlessHost.Start(Screen.DefaultWidth, Screen.DefaultHeight);
GameContent.Register();
var script = new StringBuilder();
EngineLoop.AddHook(FramePhase.Input, () => Write(script));
var result = RunnerBot.Play(host, args[0]);
if (result.Outcome != BotOutcome.Won)
{
    Console.Error.WriteLine($"The bot did not win {args[0]}: {result.Outcome}.");
    return 1;
}

// Long enough for the win screen to come in after the last tap.
host.StepSeconds(2f);
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Time.FrameCount} {script}"));
return 0;

// Every frame the finger is on the screen is a step, so the script's finger stays where the bot's did.
static void Write(StringBuilder script)
{
    if (Input.TouchCount == 0)
    {
        return;
    }

    var touch = Input.GetTouch(0);
    var separator = script.Length > 0 ? ";" : "";
    script.Append(touch.IsDown
        ? string.Create(CultureInfo.InvariantCulture, $"{separator}{Time.FrameCount}:{touch.Position.X / Screen.Width:R},{touch.Position.Y / Screen.Height:R}")
        : string.Create(CultureInfo.InvariantCulture, $"{separator}{Time.FrameCount}:up"));
}
