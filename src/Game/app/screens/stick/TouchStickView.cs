using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.Widgets;
using Tessery.Core;
using Tessery.Inject;
using Tessery.Utils;

namespace Vornex;

public delegate void TouchStickViewDelegate();

/// <summary>
/// The floating stick: it jumps under the finger that presses its area, turns that finger's
/// drag into a direction of length at most 1, and glides back to its rest place on release. The
/// keyboard's steering keys hold it as a finger would, through the same values.
/// </summary>
public class TouchStickView : UIElement, IPressHandler, IDragHandler
{
    /// <summary>The touch identifier the keyboard holds the stick with; no finger has it.</summary>
    public const int KeyboardTouchId = int.MinValue + 1;

    public event TouchStickViewDelegate? EventTouch;

    public event TouchStickViewDelegate? EventRelease;

    public Transform? container;
    public UISprite? sprStick;
    public UISprite? sprBackground;
    public float maxAlpha = 0.4f;
    public float radius;

    private TouchStickViewDelegate? _touchCallback;
    private TouchStickViewDelegate? _releaseCallback;
    private Transform? _stickTransform;
    private Vector3 _stickPos;
    private float _dist;
    private Vector2 _axis;
    private bool _isTouched;
    private bool _isVisible;
    private bool _isEnabled = true;
    private Vector2 _deltaPos;
    private int _currentTouchID = UICamera.NoTouch;
    private bool _isInit;
    private float _stickOffset = 0.2f;
    [NotCloned] private Tween _tweenTotalAlpha;
    [NotCloned] private Tween _tweenStick;
    [NotCloned] private Tween _tweenBackground;
    [NotCloned] private Tween _tweenPosition;
    [NotCloned] private DelayedCall? _fadeInCall;

    [Inject]
    public ResizeScreenHandler? ResizeScreenHandler { get; set; }

    public Vector2 StickPosition { get; private set; }

    public float StickOffset
    {
        get => _stickOffset;
        set
        {
            _stickOffset = value;
            ResetJoystickPosition();
        }
    }

    public Vector2 Direction => _axis;

    public float Angle => TesAngle.BetweenDeg(_axis);

    /// <summary>How far the knob is pushed, 0 to 1.</summary>
    public float Distance => StickDeflection.Force(_dist, radius);

    public bool IsTouched => _isTouched;

    public bool IsVisible => _isVisible;

    public bool IsEnabled => _isEnabled;

    public void SetEnable(bool aEnable) => _isEnabled = aEnable;

    public void OnTouch(TouchStickViewDelegate? aCallback) => _touchCallback = aCallback;

    public void OnRelease(TouchStickViewDelegate? aCallback) => _releaseCallback = aCallback;

    public void Show()
    {
        if (_isVisible)
        {
            return;
        }

        _isVisible = true;
        ResetJoystickPosition();
        _fadeInCall = TesDelayed.Call(0.2f, FadeIn);
    }

    public void Hide()
    {
        if (!_isVisible)
        {
            return;
        }

        _isVisible = false;

        // A fade-in still waiting would bring the hidden stick back.
        _fadeInCall?.Kill();
        if (_isTouched)
        {
            Release();
        }

        _tweenTotalAlpha.Kill();
        _tweenTotalAlpha = Widget!.DoAlpha(0f, 0.1f).SetEase(Ease.InCubic);
    }

    /// <summary>Fades the knob and the base in (to <see cref="maxAlpha"/>) or out; the stick keeps working either way.</summary>
    public void SetVisible(bool aVisible)
    {
        var alpha = aVisible ? maxAlpha : 0f;
        _tweenStick.Kill();
        _tweenBackground.Kill();
        if (sprStick is not null)
        {
            _tweenStick = sprStick.DoAlpha(alpha, 0.1f);
        }

        if (sprBackground is not null)
        {
            _tweenBackground = sprBackground.DoAlpha(alpha, 0.1f);
        }
    }

    /// <summary>Centres the knob and sends the stick to its rest place, without a release event.</summary>
    public void Reset()
    {
        if (!_isInit)
        {
            return;
        }

        _dist = 0f;
        _stickTransform!.LocalPosition = _stickPos;
        StickPosition = Vector2.Zero;
        _isTouched = false;
        _currentTouchID = UICamera.NoTouch;
        ResetJoystickPosition();
    }

    public void OnPress(bool aIsDown)
    {
        if (aIsDown)
        {
            Press(UICamera.CurrentTouchId, UICamera.CurrentTouchPosition);
        }
        else if (_isEnabled && _isInit && _isTouched && UICamera.CurrentTouchId == _currentTouchID)
        {
            Release();
        }
    }

    public void OnDrag(Vector2 aDelta)
    {
        if (!_isEnabled || !_isTouched || UICamera.CurrentTouchId != _currentTouchID)
        {
            return;
        }

        Deflect(_deltaPos + (aDelta * (ScreenSize.X / Screen.Width)));
    }

    protected override void OnUpdate()
    {
        if (!_isInit)
        {
            Init();
        }

        FollowKeyboard();
        if (!_isTouched)
        {
            GlideKnobHome();
        }
    }

    private Vector2 ScreenSize => ResizeScreenHandler is { } handler ? new Vector2(handler.Width, handler.Height) : new Vector2(ShellLayout.ReferenceWidth, ShellLayout.ReferenceHeight);

    private void Init()
    {
        TesInject.InjectMono(this);
        ResizeScreenHandler?.OnResizeEvent(ResizeHandler);
        if (sprStick is not null)
        {
            sprStick.Alpha = maxAlpha;
            _stickTransform = sprStick.Transform;
        }

        if (sprBackground is not null)
        {
            sprBackground.Alpha = maxAlpha;
        }

        _stickTransform ??= Transform;
        _stickPos = Vector3.Zero;
        _isInit = true;
        Reset();
    }

    private void ResizeHandler(Vector2 aScreenSize, float aScale)
    {
        if (!_isTouched)
        {
            ResetJoystickPosition();
        }
    }

    private void ResetJoystickPosition()
    {
        if (!_isInit)
        {
            return;
        }

        _axis = Vector2.Zero;
        _tweenPosition.Kill();
        _tweenPosition = Widget!.DoPosition(new Vector3(0f, (_stickOffset - 0.5f) * ScreenSize.Y, 0f), 0.25f).SetEase(Ease.OutCubic);
        _isTouched = false;
    }

    /// <summary>How far the stick's drawing reaches from its centre: the base, or the knob at full travel.</summary>
    private float Reach => Math.Max((sprBackground?.Width ?? 0f) / 2f, radius + ((sprStick?.Width ?? 0f) / 2f));

    /// <summary>A finger takes the stick at a screen point, or the keyboard where it stands.</summary>
    private void Press(int aTouchId, Vector2? aScreenPoint)
    {
        if (!_isEnabled || !_isInit || _isTouched)
        {
            return;
        }

        _tweenTotalAlpha.Kill();
        if (aScreenPoint is { } point)
        {
            _tweenPosition.Kill();
            var size = ScreenSize;
            var target = container ?? Transform;

            // A finger at the window's edge keeps the whole stick in view: it steers by the drag, not by where it lands.
            var reach = Reach;
            var x = Math.Clamp((point.X / Screen.Width * size.X) - (size.X / 2f), reach - (size.X / 2f), (size.X / 2f) - reach);
            var y = Math.Clamp((point.Y / Screen.Height * size.Y) - (size.Y / 2f), reach - (size.Y / 2f), (size.Y / 2f) - reach);
            target.LocalPosition = new Vector3(x, y, target.LocalPosition.Z);
        }

        _currentTouchID = aTouchId;
        _isTouched = true;
        _deltaPos = Vector2.Zero;
        FadeAfterTouch(0.75f, 0.25f, Ease.OutCubic);
        EventTouch?.Invoke();
        OneShot.Take(ref _touchCallback)?.Invoke();
    }

    private void Release()
    {
        _isTouched = false;
        _currentTouchID = UICamera.NoTouch;
        ResetJoystickPosition();
        FadeAfterTouch(0.1f, 0.5f, Ease.InCubic);
        EventRelease?.Invoke();
        OneShot.Take(ref _releaseCallback)?.Invoke();
    }

    private void Deflect(Vector2 aDrag)
    {
        _deltaPos = aDrag;
        var deflection = StickDeflection.Of(aDrag, radius);
        _dist = deflection.Distance;
        _stickTransform!.LocalPosition = new Vector3(deflection.Knob, 0f);
        StickPosition = deflection.Knob;
        _axis = deflection.Axis;
    }

    /// <summary>Held steering keys press the stick and push the knob fully their way; letting go of them all releases it.</summary>
    private void FollowKeyboard()
    {
        var keys = Input.SteeringKeys;
        if (keys == Vector2.Zero)
        {
            if (_isTouched && _currentTouchID == KeyboardTouchId)
            {
                Release();
            }

            return;
        }

        if (!_isTouched)
        {
            Press(KeyboardTouchId, null);
        }

        if (_isTouched && _currentTouchID == KeyboardTouchId)
        {
            // Twice the radius: any key direction pushes the knob to the rim, as a long drag does.
            Deflect(keys * radius * 2f);
        }
    }

    private void GlideKnobHome()
    {
        if (_stickTransform is null || _dist == 0f)
        {
            return;
        }

        _dist = CatchUp.Step(_dist, 0f, Time.DeltaTime * 4f);
        var knob = _stickTransform.LocalPosition;
        var length = knob.Length();
        _stickTransform.LocalPosition = length > 0f ? knob / length * _dist : Vector3.Zero;
    }

    private void FadeAfterTouch(float aAlpha, float aDuration, Ease aEase)
    {
        if (!_isVisible || !_isEnabled)
        {
            return;
        }

        _tweenTotalAlpha.Kill();
        _tweenTotalAlpha = Widget!.DoAlpha(aAlpha, aDuration).SetEase(aEase);
    }

    private void FadeIn()
    {
        _tweenTotalAlpha.Kill();
        _tweenTotalAlpha = Widget!.DoAlpha(1f, 0.1f).SetEase(Ease.OutCubic);
    }
}
