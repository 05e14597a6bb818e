using System.Numerics;
using Engine;
using Engine.Widgets;
using Tessery.Core;
using Tessery.Inject;
using Tessery.Utils;

namespace Vornex;

/// <summary>The on-screen stick's controller: the lobby arms it to start a run, the player reads its direction.</summary>
public class TouchStickController : IController, ISystem
{
    private TouchStickView? _view;

    [Inject]
    public UIRoot? UiRoot { get; set; }

    public float StickOffset
    {
        get => _view!.StickOffset;
        set => _view!.StickOffset = value;
    }

    public Vector2 Direction => _view?.Direction ?? Vector2.Zero;

    public float Angle => TesAngle.BetweenDeg(Direction);

    public float Force => _view?.Distance ?? 0f;

    public bool IsTouched => _view?.IsTouched ?? false;

    public bool IsEnabled => _view?.IsEnabled ?? false;

    public void AddedToEngine()
    {
        TesInject.Inject(this);
        _view = ObjectFactory.Create<TouchStickView>(TouchStickViewTemplate.Path, UiRoot!.Transform);
    }

    public void RemovedFromEngine()
    {
        if (_view is not null)
        {
            SceneObject.Destroy(_view.SceneObject);
            _view = null;
        }
    }

    public void Show() => _view?.Show();

    public void Hide() => _view?.Hide();

    public TouchStickController Reset()
    {
        _view?.Reset();
        return this;
    }

    public TouchStickController SetEnable(bool aEnable)
    {
        _view?.SetEnable(aEnable);
        if (!aEnable)
        {
            _view?.Reset();
        }

        return this;
    }

    public TouchStickController SetVisible(bool aVisible)
    {
        _view?.SetVisible(aVisible);
        return this;
    }

    public TouchStickController OnTouch(TouchStickViewDelegate? aCallback)
    {
        _view?.OnTouch(aCallback);
        return this;
    }

    public TouchStickController OnRelease(TouchStickViewDelegate? aCallback)
    {
        _view?.OnRelease(aCallback);
        return this;
    }
}
