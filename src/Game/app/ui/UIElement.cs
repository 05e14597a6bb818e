using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vornex;

/// <summary>
/// The base of every view and on-screen item of the shell: one way to reach the widget on its
/// object, its alpha, its transform and its visibility. It initialises lazily, once.
/// </summary>
public class UIElement : Behaviour
{
    protected UIWidget? _widget;
    protected Transform? _t;
    protected bool _active = true;
    private bool _isInitialized;

    /// <summary>The widget on the element's own object.</summary>
    public UIWidget? Widget
    {
        get
        {
            Initialize();
            return _widget;
        }
    }

    /// <summary>The own widget's alpha; 0 when the object has no widget.</summary>
    public float Alpha
    {
        get
        {
            Initialize();
            return _widget?.Alpha ?? 0f;
        }

        set
        {
            Initialize();
            _widget?.Alpha = value;
        }
    }

    /// <summary>The last value given; setting it activates or deactivates the element's object.</summary>
    public virtual bool Active
    {
        get => _active;
        set
        {
            _active = value;
            SceneObject.SetActive(value);
        }
    }

    public virtual void Initialize()
    {
        if (_isInitialized)
        {
            return;
        }

        _isInitialized = true;
        _t = Transform;
        _widget = GetComponent<UIWidget>();
    }

    /// <summary>
    /// Anchors the four edges of the widget to the edges of <paramref name="aObject"/>, each
    /// reaching the given number of pixels beyond it (negative left and bottom go outwards).
    /// </summary>
    public void SetAnchor(SceneObject aObject, float aLeft, float aTop, float aRight, float aBottom) =>
        _widget?.SetAnchor(aObject.Transform, 0f, Pixels(aLeft), 0f, Pixels(aBottom), 1f, Pixels(aRight), 1f, Pixels(aTop));

    /// <summary>
    /// Anchors the widget at relative points of <paramref name="aObject"/>, keeping its present
    /// size centred on <paramref name="aPosition"/>.
    /// </summary>
    public void SetAnchor(SceneObject aObject, Vector2 aPosition, float aLeft, float aTop, float aRight, float aBottom)
    {
        if (_widget is null)
        {
            return;
        }

        var halfWidth = _widget.Width * 0.5f;
        var halfHeight = _widget.Height * 0.5f;
        _widget.SetAnchor(
            aObject.Transform,
            aLeft,
            Pixels(aPosition.X - halfWidth),
            aBottom,
            Pixels(aPosition.Y - halfHeight),
            aRight,
            Pixels(aPosition.X + halfWidth),
            aTop,
            Pixels(aPosition.Y + halfHeight));
    }

    /// <summary>The creation hook; views override it and call the base first.</summary>
    protected override void OnAwake() => Initialize();

    private static int Pixels(float aValue) => (int)MathF.Round(aValue);
}
