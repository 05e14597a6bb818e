using Engine.Rendering2D;
using Engine.Widgets;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Tests.Hosting;

/// <summary>Draws in a real window, so it needs a display: continuous integration runs the tests under a virtual one.</summary>
public sealed class LabelWindowTests : IDisposable
{
    private const int Height = 960;
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_label_is_as_wide_in_the_window_as_headless_layout_measures_it()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return;
        }

        // Bars at both ends: the distance between their left edges is the width of all but the last one.
        const string text = "|Mammoth Run, level 12|";
        var rootObject = new SceneObject("UI Root");
        var root = rootObject.AddComponent<UIRoot>();
        rootObject.AddComponent<UICamera>();
        var label = new SceneObject("label", root.Transform).AddComponent<UILabel>();
        label.Text = text;
        label.FontSize = 64;
        label.Overflow = UILabelOverflow.ResizeFreely;
        label.Color = Color.White;
        var path = Path.Combine(_host.DataFolder, "label.png");

        float fontPixels;
        using (var window = new DesktopHost("label test", 540, Height))
        {
            Assert.True(window.RunAndCapture(2, path));
            fontPixels = label.FontSize / root.PixelSizeAdjustment;
        }

        var (first, last, barWidth) = InkColumns(path);
        var headless = TextLayout.Measure(text.AsSpan(0, text.Length - 1), fontPixels).X;
        Assert.True(MathF.Abs(last - barWidth + 1 - first - headless) <= 1f, $"drawn {last - barWidth + 1 - first} px, measured {headless} px");
    }

    /// <summary>The first and last columns with bright pixels in the capture, and how many columns the first run of them spans.</summary>
    private static (int First, int Last, int FirstRunWidth) InkColumns(string pngPath)
    {
        var image = LoadImage(pngPath);
        try
        {
            var inked = new bool[image.Width];
            for (var x = 0; x < image.Width; x++)
            {
                for (var y = 0; y < image.Height && !inked[x]; y++)
                {
                    inked[x] = GetImageColor(image, x, y).R > 128;
                }
            }

            var first = Array.IndexOf(inked, true);
            var last = Array.LastIndexOf(inked, true);
            Assert.True(first >= 0, "nothing was drawn");
            var run = 0;
            while (inked[first + run])
            {
                run++;
            }

            return (first, last, run);
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
