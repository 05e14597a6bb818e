/*
 * Measures a whole frame over a fixed screen of widgets. BuildScreen makes 50 panels under one
 * root, fills each through AddItem, steps three frames and checks the drawn count, so a screen
 * that draws too few or too many widgets stops the run before anything is measured.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Rendering2D;
using Engine.Widgets;

namespace Benchmarks.Widgets;

/// <summary>
/// A headless frame with 500 widgets under one root: panels, sliced, filled and simple sprites,
/// labels, and anchored widgets; the frame lays them out and builds the draw list.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class WidgetFrameBenchmarks
{
    private const int WidgetCount = 500;
    private const int PerGroup = 10;
    private HeadlessHost? _host;

    [GlobalSetup]
    public void BuildScreen()
    {
        _host = HeadlessHost.Start();
        var rootObject = new SceneObject("UI Root");
        rootObject.AddComponent<UICamera>();
        var root = rootObject.AddComponent<UIRoot>();
        for (var group = 0; group < WidgetCount / PerGroup; group++)
        {
            // Five columns by ten rows, the row coming from integer division: group 7 is column 2,
            // row 1, at (0, -560).
            var panel = Add<UIPanel>(root.Transform, new Vector2((group % 5 * 180f) - 360f, (group / 5 * 160f) - 720f));
            panel.Clipping = group % 2 == 0;
            // Starts at 1 because the panel itself is the group's first widget, which makes 50 ×
            // 10 = 500.
            for (var i = 1; i < PerGroup; i++)
            {
                AddItem(panel, i);
            }
        }

        _host.StepFrames(3);
        // The drawn count must be one above the 500 panels and items created here.
        if (UIRenderer.DrawnWidgetCount != WidgetCount + 1)
        {
            throw new InvalidOperationException($"Expected {WidgetCount + 1} widgets, drew {UIRenderer.DrawnWidgetCount}.");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    /// <summary>Each op is one widget of one full headless frame.</summary>
    [Benchmark(OperationsPerInvoke = WidgetCount)]
    public void Frame() => _host!.Step();

    private static void AddItem(UIPanel panel, int index)
    {
        // Indexes 1 to 9 give heights from -56 to 56 in steps of 14, so the 40-high items overlap.
        var position = new Vector2(0f, (index * 14f) - 70f);
        // Over indexes 1 to 9 this yields two labels, three filled bars, two sliced frames and two
        // plain sprites per panel.
        switch (index % 4)
        {
            case 0:
                var label = Add<UILabel>(panel.Transform, position);
                label.Text = "Level 12";
                label.FontSize = 28;
                break;
            case 1:
                var bar = Add<UISprite>(panel.Transform, position);
                bar.SpriteName = "bar_fill";
                bar.Type = SpriteDrawMode.Filled;
                bar.FillAmount = 0.6f;
                break;
            case 2:
                var frame = Add<UISprite>(panel.Transform, position);
                frame.SpriteName = "panel";
                frame.Type = SpriteDrawMode.Sliced;
                // Fractions 0 and 1 are paired with offsets 4 and -4, which ties the frame to the
                // panel's edges, 4 units inside them.
                frame.SetAnchor(panel.Transform, 0f, 4, 0f, 4, 1f, -4, 1f, -4);
                break;
            default:
                Add<UISprite>(panel.Transform, position).SpriteName = "coin";
                break;
        }
    }

    private static T Add<T>(Transform parent, Vector2 position)
        where T : UIWidget, new()
    {
        var sceneObject = new SceneObject(typeof(T).Name, parent);
        sceneObject.Transform.LocalPosition = new Vector3(position, 0f);
        var widget = sceneObject.AddComponent<T>();
        // Panels and items alike start at 160 by 40; callers set what differs on the returned
        // widget.
        widget.Width = 160f;
        widget.Height = 40f;
        return widget;
    }
}
