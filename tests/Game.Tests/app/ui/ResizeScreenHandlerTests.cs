/*
 * Checks that the handler reports the screen size in virtual pixels, once in the first frame and
 * once per change. The constructor sets a virtual height of 1792 and collects the reports in a
 * list.
 */
using System.Numerics;
using Engine;
using Engine.Widgets;
using Vornex;

namespace GameTests.App.Ui;

public sealed class ResizeScreenHandlerTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start(1080, 2340);
    private readonly List<(Vector2 Size, float Scale)> _reports = [];
    private readonly ResizeScreenHandler _handler;

    public ResizeScreenHandlerTests()
    {
        new SceneObject("UI Root").AddComponent<UIRoot>().ActiveHeight = 1792;
        _handler = new SceneObject("Game").AddComponent<ResizeScreenHandler>();
        _handler.OnResizeEvent((aSize, aScale) => _reports.Add((aSize, aScale)));
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void An_unchanging_screen_is_reported_once_in_the_first_frame_in_virtual_pixels()
    {
        // Width can be read before the first frame, but Scale is 0 until the first report. 1080 x
        // 1792 / 2340 is about 827.08, which the handler gives as 828.
        Assert.Equal(828f, _handler.Width);
        Assert.Equal(0f, _handler.Scale);

        _host.StepFrames(5);

        var (size, scale) = Assert.Single(_reports);
        Assert.Equal(new Vector2(828f, 1792f), size);
        Assert.Equal(1f, scale);
        Assert.Equal((828f, 1792f, 1f), (_handler.Width, _handler.Height, _handler.Scale));
    }

    [Fact]
    public void Each_change_of_the_physical_size_is_reported_once()
    {
        _host.Step();
        _host.SetScreenSize(1080, 1920);
        _host.StepFrames(3);

        Assert.Equal(2, _reports.Count);
        Assert.Equal(new Vector2(1008f, 1792f), _reports[1].Size);
        // Scale is relative to the width first reported: 1008 / 828, about 1.217.
        Assert.Equal(1008f / 828f, _reports[1].Scale, 5);
    }
}
