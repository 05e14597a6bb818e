using Content;
using Engine;
using LevelBot;

namespace MammothRun;

/// <summary><c>--bot FILE</c>: the bot plays the level file headless and says how it won or why it cannot; exit 0 when it wins.</summary>
internal static class BotCommand
{
    public static int Run(string path, TextWriter output, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(error);
        var file = LevelFile.Read(path);
        if (file.Level is not { } level)
        {
            foreach (var fault in file.Errors)
            {
                error.WriteLine(fault);
            }

            return ExitCode.Usage;
        }

        using var host = HeadlessHost.Start(strict: false);
        GameContent.Register();
        var result = RunnerBot.Play(host, path);
        output.WriteLine($"{level.Scene}: {BotVerdict.Describe(result)}");
        return result.Outcome == BotOutcome.Won ? ExitCode.Success : ExitCode.Failure;
    }
}
