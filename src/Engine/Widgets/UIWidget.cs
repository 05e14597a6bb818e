using System.Numerics;

namespace Engine.Widgets;

/// <summary>
/// A rectangle of the widget toolkit, in virtual pixels of its root: size, pivot, colour and
/// alpha (multiplied down the hierarchy), depth (draw order within its panel) and four-edge
/// anchors. A bare widget draws nothing; it groups, sizes and fades what lies below it.
/// </summary>
public class UIWidget : Behaviour
{
    private Color _color = Color.White;
    private float _width = 100f;
    private float _height = 100f;
    private Vector2 _pivot = new(0.5f, 0.5f);

    // Per edge (left, bottom, right, top), in arrays so that a cloned template's anchors point into the clone.
    private readonly Transform?[] _anchorTargets = new Transform?[4];
    private readonly float[] _anchorRelatives = new float[4];
    private readonly int[] _anchorAbsolutes = new int[4];

    /// <summary>The widget's own opacity, 0 to 1 (the alpha of its colour).</summary>
    public float Alpha
    {
        get => _color.a;
        set => _color.a = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Tint, with the widget's own alpha.</summary>
    public Color Color
    {
        get => _color;
        set => _color = value with { a = Math.Clamp(value.a, 0f, 1f) };
    }

    /// <summary>The width in virtual pixels, never below 0.</summary>
    public float Width
    {
        get => _width;
        set => _width = Math.Max(0f, value);
    }

    /// <summary>The height in virtual pixels, never below 0.</summary>
    public float Height
    {
        get => _height;
        set => _height = Math.Max(0f, value);
    }

    /// <summary>Draw order within the widget's panel: higher depths are drawn over lower ones.</summary>
    public int Depth { get; set; }

    /// <summary>The point of the rectangle at the transform's position: (0, 0) lower left, (1, 1) upper right.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => _pivot = value;
    }

    /// <summary>Where the left edge sits; no target leaves it where layout put it.</summary>
    public UIAnchor LeftAnchor { get => GetAnchor(0); set => SetAnchor(0, value); }

    /// <summary>Where the bottom edge sits; no target leaves it where layout put it.</summary>
    public UIAnchor BottomAnchor { get => GetAnchor(1); set => SetAnchor(1, value); }

    /// <summary>Where the right edge sits; no target leaves it where layout put it.</summary>
    public UIAnchor RightAnchor { get => GetAnchor(2); set => SetAnchor(2, value); }

    /// <summary>Where the top edge sits; no target leaves it where layout put it.</summary>
    public UIAnchor TopAnchor { get => GetAnchor(3); set => SetAnchor(3, value); }

    /// <summary>Whether any edge has an anchor target.</summary>
    public bool IsAnchored => _anchorTargets[0] is not null || _anchorTargets[1] is not null || _anchorTargets[2] is not null || _anchorTargets[3] is not null;

    /// <summary>The rectangle's edges in the widget's own space: left, bottom, right, top.</summary>
    public Vector4 LocalRect => new(-_pivot.X * _width, -_pivot.Y * _height, (1f - _pivot.X) * _width, (1f - _pivot.Y) * _height);

    /// <summary>The alpha the widget is drawn with: its own times that of every widget above it.</summary>
    public float FinalAlpha
    {
        get
        {
            var alpha = Alpha;
            for (var parent = Transform.Parent; parent is not null; parent = parent.Parent)
            {
                if (parent.SceneObject.GetComponent<UIWidget>() is { Enabled: true } widget)
                {
                    alpha *= widget.Alpha;
                }
            }

            return alpha;
        }
    }

    /// <summary>
    /// Anchors all four edges to <paramref name="target"/>: each edge at a relative point of the
    /// target's rectangle plus an offset in pixels. Applied at once and kept up every frame.
    /// </summary>
    public void SetAnchor(Transform target, float leftRelative, int leftAbsolute, float bottomRelative, int bottomAbsolute, float rightRelative, int rightAbsolute, float topRelative, int topAbsolute)
    {
        ArgumentNullException.ThrowIfNull(target);
        LeftAnchor = new UIAnchor(target, leftRelative, leftAbsolute);
        BottomAnchor = new UIAnchor(target, bottomRelative, bottomAbsolute);
        RightAnchor = new UIAnchor(target, rightRelative, rightAbsolute);
        TopAnchor = new UIAnchor(target, topRelative, topAbsolute);
        UpdateAnchors();
    }

    /// <summary>Makes the widget cover <paramref name="target"/> exactly.</summary>
    public void SetAnchor(Transform target) => SetAnchor(target, 0f, 0, 0f, 0, 1f, 0, 1f, 0);

    /// <summary>Lets go of every anchor; the widget stays where and as large as it is.</summary>
    public void ResetAnchors()
    {
        LeftAnchor = default;
        BottomAnchor = default;
        RightAnchor = default;
        TopAnchor = default;
    }

    /// <summary>Moves and resizes the widget to its anchors now, instead of at the next layout.</summary>
    public void UpdateAnchors()
    {
        if (!IsAnchored)
        {
            return;
        }

        var rect = LocalRect;
        var position = Transform.LocalPosition;
        var left = position.X + rect.X;
        var bottom = position.Y + rect.Y;
        var right = position.X + rect.Z;
        var top = position.Y + rect.W;
        var cache = new TargetCache();
        left = Edge(LeftAnchor, horizontal: true, left, ref cache);
        right = Edge(RightAnchor, horizontal: true, right, ref cache);
        bottom = Edge(BottomAnchor, horizontal: false, bottom, ref cache);
        top = Edge(TopAnchor, horizontal: false, top, ref cache);
        Width = right - left;
        Height = top - bottom;
        Transform.LocalPosition = new Vector3(left + (_pivot.X * Width), bottom + (_pivot.Y * Height), position.Z);
    }

    /// <summary>Adds what the widget shows to the draw list; a bare widget shows nothing.</summary>
    internal virtual void Emit(in UIDrawContext context)
    {
    }

    private UIAnchor GetAnchor(int edge) => new(_anchorTargets[edge], _anchorRelatives[edge], _anchorAbsolutes[edge]);

    private void SetAnchor(int edge, UIAnchor anchor)
    {
        _anchorTargets[edge] = anchor.Target;
        _anchorRelatives[edge] = anchor.Relative;
        _anchorAbsolutes[edge] = anchor.Absolute;
    }

    /// <summary>The corners of an object's rectangle (a point when it has no widget) in the space of this widget's parent.</summary>
    private (Vector2 Min, Vector2 Max) TargetRect(Transform target)
    {
        var rect = target.SceneObject.GetComponent<UIWidget>()?.LocalRect ?? Vector4.Zero;
        var toParent = target.LocalToWorldMatrix;
        if (Transform.Parent is { } parent)
        {
            toParent *= parent.WorldToLocalMatrix;
        }

        var min = Vector3.Transform(new Vector3(rect.X, rect.Y, 0f), toParent);
        var max = Vector3.Transform(new Vector3(rect.Z, rect.W, 0f), toParent);
        return (new Vector2(min.X, min.Y), new Vector2(max.X, max.Y));
    }

    private float Edge(UIAnchor anchor, bool horizontal, float current, ref TargetCache cache)
    {
        if (anchor.Target is not { } target || target.IsDestroyed)
        {
            return current;
        }

        if (!ReferenceEquals(cache.Target, target))
        {
            cache = new TargetCache(target, TargetRect(target));
        }

        var (min, max) = cache.Rect;
        var from = horizontal ? min.X : min.Y;
        var to = horizontal ? max.X : max.Y;
        return from + ((to - from) * anchor.Relative) + anchor.Absolute;
    }

    /// <summary>The last target measured, since all four edges usually share one.</summary>
    private readonly record struct TargetCache(Transform? Target, (Vector2 Min, Vector2 Max) Rect);
}
