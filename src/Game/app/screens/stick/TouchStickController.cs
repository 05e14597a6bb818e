/*
 * Forwards calls to a TouchStickView, which owns the touch, knob and tween state, and passes its
 * readings back. The controller itself sets only IsShown. Most members tolerate a missing view:
 * readings fall back to zero or false, and commands are skipped.
 */
using System.Numerics;
using Engine.Widgets;
using Tessery.Inject;
using Tessery.Utils;

namespace Vornex;

/// <summary>The on-screen stick's controller: the lobby arms it to start a run, the player reads its direction.</summary>
public class TouchStickController : ScreenController<TouchStickView>, IController
{
    [Inject]
    public UIRoot? UiRoot { get; set; }

    /// <summary>
    /// Needs a created view, unlike the other readings. Setting it also sends the stick gliding to
    /// its new rest place and ends a touch without a release event.
    /// </summary>
    public float StickOffset
    {
        get => View!.StickOffset;
        set => View!.StickOffset = value;
    }

    public Vector2 Direction => View?.Direction ?? Vector2.Zero;

    public float Angle => TesAngle.BetweenDeg(Direction);

    public float Force => View?.Distance ?? 0f;

    public bool IsTouched => View?.IsTouched ?? false;

    public bool IsEnabled => View?.IsEnabled ?? false;

    protected override string ViewPath => TouchStickViewTemplate.Path;

    public void Show()
    {
        View?.Show();
        IsShown = true;
    }

    public void Hide()
    {
        View?.Hide();
        IsShown = false;
    }

    public TouchStickController Reset()
    {
        View?.Reset();
        return this;
    }

    public TouchStickController SetEnable(bool aEnable)
    {
        View?.SetEnable(aEnable);
        // A disabled view ignores the finger lifting, so a held stick would stay touched without
        // this reset.
        if (!aEnable)
        {
            View?.Reset();
        }

        return this;
    }

    public TouchStickController SetVisible(bool aVisible)
    {
        View?.SetVisible(aVisible);
        return this;
    }

    /// <summary>
    /// The callback is stored in the view, so one given before the view exists is lost.
    /// </summary>
    public TouchStickController OnTouch(TouchStickViewDelegate? aCallback)
    {
        View?.OnTouch(aCallback);
        return this;
    }

    public TouchStickController OnRelease(TouchStickViewDelegate? aCallback)
    {
        View?.OnRelease(aCallback);
        return this;
    }

    /// <summary>The stick floats over the whole root, neither anchored nor switched off.</summary>
    protected override TouchStickView? CreateView() => ObjectFactory.Create<TouchStickView>(ViewPath, UiRoot!.Transform);
}
