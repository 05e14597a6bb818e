/*
 * Checks how a UILabel shows numbers written with SetNumber and strings set through Text. Each
 * test builds a label on a fresh WidgetFixture. The formatting tests read the label back directly,
 * while the drawing test steps the host first, because it reads the commands that a frame leaves
 * in UIRenderer.DrawList.
 */
using Engine.Rendering2D;
using Engine.Widgets;

namespace Engine.Tests.Widgets;

/// <summary>Text written into a label's own buffer: what it shows, what it draws, and that changing it makes nothing.</summary>
public sealed class LabelTextTests : IDisposable
{
    private readonly WidgetFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData(0L, "", "0")]
    [InlineData(1850L, "+", "+1850")]
    [InlineData(-12L, "#", "#-12")]
    [InlineData(long.MaxValue, "", "9223372036854775807")]
    public void A_whole_number_is_written_after_its_prefix(long value, string prefix, string shown)
    {
        var label = _ui.Add<UILabel>("count", new(0f, 0f), new(400f, 60f));

        label.SetNumber(value, prefix);

        Assert.Equal(shown, label.Shown.ToString());
        Assert.Equal(shown, label.Text);
    }

    [Theory]
    [InlineData(62.5f, "+62.5")]
    [InlineData(250f, "+250")]
    [InlineData(0.1f, "+0.1")]
    public void A_fraction_is_written_as_its_invariant_text(float value, string shown)
    {
        var label = _ui.Add<UILabel>("reward", new(0f, 0f), new(400f, 60f));

        label.SetNumber(value, "+");

        Assert.Equal(shown, label.Text);
    }

    // The draw list reads the label's buffer: the run drawn is the number set, and a text set
    // afterwards as a string replaces it.
    [Fact]
    public void The_label_draws_what_was_set_last_whether_a_number_or_a_string()
    {
        var label = _ui.Add<UILabel>("count", new(0f, 0f), new(400f, 60f));
        label.Text = "Level";
        label.SetNumber(42);
        _ui.Host.Step();
        Assert.Equal(["42"], DrawnTexts());

        label.Text = "Done";
        _ui.Host.Step();
        Assert.Equal(["Done"], DrawnTexts());
    }

    [Fact]
    public void A_count_running_up_frame_by_frame_allocates_nothing()
    {
        // The first number and frame run before the counter is read, so what they allocate is not
        // counted. The loop then sets 2 to 199, which takes the text from one digit to three, with
        // a frame for each value.
        var label = _ui.Add<UILabel>("count", new(0f, 0f), new(400f, 60f));
        label.SetNumber(1);
        _ui.Host.Step();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var value = 2; value < 200; value++)
        {
            label.SetNumber(value, "#");
            _ui.Host.Step();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("#199", label.Shown.ToString());
    }

    /// <summary>
    /// A command carries a buffer with a Start and a Length, so only that slice is the drawn text.
    /// </summary>
    private static string[] DrawnTexts() =>
        [.. UIRenderer.DrawList.Commands.ToArray().Where(static c => c.Kind == DrawCommandKind.Text).Select(static c => c.Text.Slice(c.Start, c.Length).ToString())];
}
