using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vornex;

/// <summary>
/// Watches the physical screen once per frame, after every per-frame update, and reports the
/// virtual screen's size and scale through one event: in the first frame and on every change.
/// </summary>
public class ResizeScreenHandler : Behaviour
{
    public int defaultScreenWidth = 828;
    public int defaultScreenHeight = 1792;

    private UIRoot? _uiRoot;
    private int _prevWidth;
    private int _prevHeight;
    private float _width;
    private float _height;
    private float _scale;

    public event ResizeScreenHandlerDelegate? EventResized;

    public float Width => _width;

    public float Height => _height;

    public float Scale => _scale;

    /// <summary>Subscribes to <see cref="EventResized"/>; the callback is not called at once.</summary>
    public void OnResizeEvent(ResizeScreenHandlerDelegate aCallback) => EventResized += aCallback;

    protected override void OnAwake()
    {
        _uiRoot = SceneObject.FindObjectOfType<UIRoot>(true);
        A.Assert(_uiRoot is null, "Can't find the UI root in the scene.", "[ResizeScreenHandler]");
        _prevWidth = -1;
        _prevHeight = -1;
        _width = defaultScreenWidth;
        _height = defaultScreenHeight;
    }

    protected override void OnLateUpdate()
    {
        // Without a root there is no virtual size to compute.
        if (_uiRoot is null || (Screen.Width == _prevWidth && Screen.Height == _prevHeight))
        {
            return;
        }

        var size = VirtualScreen.Size(_uiRoot);
        _width = size.X;
        _height = size.Y;
        _scale = _width / defaultScreenWidth;
        EventResized?.Invoke(new Vector2(_width, _height), _scale);
        _prevWidth = Screen.Width;
        _prevHeight = Screen.Height;
    }
}
