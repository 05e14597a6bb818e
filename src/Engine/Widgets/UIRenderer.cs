using System.Numerics;
using Engine.Rendering2D;

namespace Engine.Widgets;

/// <summary>
/// Lays out and draws every enabled root once per frame, after the late per-frame calls:
/// fits roots to the screen, applies anchors from the top down, sorts widgets by root, panel
/// depth, widget depth and hierarchy order, and writes the frame's <see cref="DrawList"/>.
/// The sorted widgets are kept for pointer hits in the next frame.
/// </summary>
public static class UIRenderer
{
    // Room for every widget of the busiest screen from the start, so opening it grows nothing.
    private const int WidgetsMadeRoomFor = 1024;

    private static readonly List<Panel> _panels = new(256);
    private static Item[] _items = new Item[WidgetsMadeRoomFor];
    private static UInt128[] _keys = new UInt128[WidgetsMadeRoomFor];
    private static int[] _drawOrder = new int[WidgetsMadeRoomFor];
    private static int _count;
    private static int _fittedWidth;
    private static int _fittedHeight;

    static UIRenderer() => ProcessState.Register(Reset);

    /// <summary>What the widgets look like this frame, in screen pixels; painters draw it in order.</summary>
    public static DrawList2D DrawList { get; } = new();

    /// <summary>How many widgets were drawn in the last frame.</summary>
    public static int DrawnWidgetCount => _count;

    /// <summary>The widget drawn at <paramref name="position"/> in the last frame: 0 first, the topmost last.</summary>
    internal static ref readonly Item Drawn(int position) => ref _items[_drawOrder[position]];

    /// <summary>Lays out and draws now, without waiting for the frame's end.</summary>
    public static void Rebuild()
    {
        DrawList.Clear();
        _panels.Clear();
        Array.Clear(_items, 0, _count);
        _count = 0;
        var roots = UIRoot.EnabledRoots;
        for (var i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            root.FitScreen();
            var toRoot = root.Transform.WorldToLocalMatrix;
            Walk(root.Transform, new WalkState(i, toRoot, root.ActiveHeight, 1f, -1, -1));
        }

        for (var i = 0; i < _count; i++)
        {
            _keys[i] = SortKey(_items[i]);
            _drawOrder[i] = i;
        }

        _keys.AsSpan(0, _count).Sort(_drawOrder.AsSpan(0, _count));
        for (var i = 0; i < _count; i++)
        {
            ref readonly var item = ref Drawn(i);
            item.Widget.Emit(new UIDrawContext(DrawList, item.Placement, item.Alpha, item.ClipIndex));
        }
    }

    /// <summary>
    /// When the screen has changed size, fits the roots and re-applies every anchor, hidden
    /// views' too, before the frame's calls: code that lays out on a resize reads the new sizes
    /// in that very frame, and a view shown later opens at the size of the screen it opens on.
    /// </summary>
    internal static void FollowScreen()
    {
        if (Screen.Width == _fittedWidth && Screen.Height == _fittedHeight)
        {
            return;
        }

        _fittedWidth = Screen.Width;
        _fittedHeight = Screen.Height;
        foreach (var root in UIRoot.EnabledRoots)
        {
            root.FitScreen();
            ApplyAnchors(root.Transform);
        }
    }

    private static void ApplyAnchors(Transform transform)
    {
        transform.SceneObject.GetComponent<UIWidget>()?.UpdateAnchors();
        var children = transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            ApplyAnchors(children[i]);
        }
    }

    private static void Walk(Transform transform, WalkState walk)
    {
        var sceneObject = transform.SceneObject;
        if (!sceneObject.ActiveSelf)
        {
            return;
        }

        if (sceneObject.GetComponent<UIWidget>() is { Enabled: true } widget)
        {
            widget.UpdateAnchors();
            walk = Visit(widget, walk);
        }

        var children = transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Walk(children[i], walk);
        }
    }

    private static WalkState Visit(UIWidget widget, WalkState walk)
    {
        var alpha = walk.Alpha * widget.Alpha;
        var placement = ScreenPlacement(widget.Transform, walk);
        var panel = walk.Panel;
        var clip = walk.ClipIndex;
        if (widget is UIPanel uiPanel)
        {
            _panels.Add(new Panel(uiPanel.Depth, _panels.Count));
            panel = _panels.Count - 1;
            if (uiPanel.Clipping)
            {
                var rect = widget.LocalRect;
                var bounds = placement.Rect(rect.X, rect.Y, rect.Z, rect.W).Bounds;
                clip = DrawList.AddClipRect(clip >= 0 ? DrawList.ClipRects[clip].Intersect(bounds) : bounds);
            }
        }

        if (_count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
            Array.Resize(ref _keys, _items.Length);
            Array.Resize(ref _drawOrder, _items.Length);
        }

        _items[_count] = new Item(widget, widget.GetComponent<TouchArea>(), placement, alpha, clip, walk.Root, _panels[Math.Max(panel, 0)], _count);
        _count++;
        return walk with { Alpha = alpha, Panel = panel, ClipIndex = clip };
    }

    /// <summary>Maps the widget's own space to screen pixels through its root's space.</summary>
    private static Placement2D ScreenPlacement(Transform transform, WalkState walk)
    {
        var matrix = transform.LocalToWorldMatrix * walk.ToRoot;
        var scale = Screen.Height / (float)walk.ActiveHeight;
        var centre = new Vector2(Screen.Width, Screen.Height) * 0.5f;
        return new Placement2D(
            centre + (new Vector2(matrix.M41, matrix.M42) * scale),
            new Vector2(matrix.M11, matrix.M12) * scale,
            new Vector2(matrix.M21, matrix.M22) * scale);
    }

    /// <summary>
    /// Root, panel depth, panel, widget depth and hierarchy order packed into one number whose
    /// order is the draw order (16 + 32 + 24 + 32 + 24 bits; depths offset so negatives sort first).
    /// </summary>
    private static UInt128 SortKey(in Item item)
    {
        var high = ((ulong)(uint)item.Root << 48) | ((ulong)(uint)(item.Panel.Depth ^ int.MinValue) << 16) | ((uint)item.Panel.Order >> 8);
        var low = ((ulong)(item.Panel.Order & 0xFF) << 56) | ((ulong)(uint)(item.Widget.Depth ^ int.MinValue) << 24) | ((uint)item.Order & 0xFFFFFF);
        return new UInt128(high, low);
    }

    private static void Reset()
    {
        DrawList.Clear();
        _panels.Clear();
        Array.Clear(_items, 0, _count);
        _count = 0;
        _fittedWidth = 0;
        _fittedHeight = 0;
    }

    internal readonly record struct Item(UIWidget Widget, TouchArea? TouchArea, Placement2D Placement, float Alpha, int ClipIndex, int Root, Panel Panel, int Order);

    internal readonly record struct Panel(int Depth, int Order);

    private readonly record struct WalkState(int Root, Matrix4x4 ToRoot, int ActiveHeight, float Alpha, int Panel, int ClipIndex);
}
