/*
 * Checks how the command line and the stored placement together decide the window: play starts
 * from the stored one, a screenshot or benchmark from the default, and an explicit size overrides
 * either.
 */
using Engine;

namespace MammothRun.Tests;

public sealed class WindowChoiceTests : HeadlessTest
{
    private static readonly WindowPlacement _left = new(700, 500, 30, 40, FullScreen: false);

    public static TheoryData<string, WindowPlacement, bool> Choices => new()
    {
        // command line, window opened, remembered at the end
        { "", _left, true },
        { "--window 900x600", _left with { Width = 900, Height = 600 }, true },
        { "--fullscreen", _left with { FullScreen = true }, true },
        { "--screenshot a.png", WindowPlacement.Default, false },
        { "--benchmark-frames 10", WindowPlacement.Default, false },
        { "--screenshot a.png --window 1280x720", WindowPlacement.Default with { Width = 1280, Height = 720 }, false },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void A_session_of_play_opens_where_the_window_was_left_and_a_capture_always_the_same(string commandLine, WindowPlacement opened, bool remembered)
    {
        // Storing first in every row shows that a capture passes over a stored placement.
        _left.Store();
        // Dropping empty entries turns the empty command line into no arguments instead of one
        // empty argument.
        var (options, _) = LaunchOptionsParser.Parse(commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries));

        Assert.Equal((opened, remembered), WindowChoice.For(options!));
    }
}
