/*
 * Runs a chase light from two timers: OnUpdate lets each dot's stored time run down and turns it
 * into alpha, while an interval picks the next dot to refill. Initialize builds the ring by
 * copying the pattern dot, and must run after dot, radius and count are set, since later changes
 * do not rebuild it. Show and Hide fade the whole widget through one shared tween, separately from
 * the dots' own glow.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.Widgets;

namespace Vornex;

/// <summary>
/// A busy indicator: a ring of dots in which a bright dot travels towards decreasing angles,
/// each dot fading back to a dim glow. Used by the transition screen and by loading buttons.
/// </summary>
public class PreloaderView : UIElement
{
    private const float FadeDuration = 0.25f;
    private const float DimAlpha = 0.1f;

    /// <summary>The dot that is copied around the ring; kept inactive itself.</summary>
    public UISprite? dot;
    public float radius = 100f;
    public int count = 8;
    public float fadeTime = 0.25f;
    public float fadeSpeed = 0.25f;

    private LoaderItem[] _items = [];
    private int _nextIndex;
    private float _interval;
    private bool _isInit;
    [NotCloned] private Tween _tweenAlpha;
    private Action? _deactivate;

    public IReadOnlyList<LoaderItem> Items => _items;

    public override void Initialize()
    {
        base.Initialize();
        // Initialize can be called directly and again from OnStart; a second pass would add
        // another ring of copies.
        if (_isInit)
        {
            return;
        }

        _isInit = true;
        _nextIndex = 0;
        _interval = fadeTime * 0.5f;
        _items = dot is null ? [] : new LoaderItem[count];
        for (var i = 0; i < _items.Length; i++)
        {
            _items[i] = MakeDot(i);
        }
    }

    public void Show(bool aAnimate)
    {
        // Stops a running hide, whose completion would switch the indicator off again.
        _tweenAlpha.Kill();
        Active = true;
        if (!aAnimate)
        {
            Alpha = 1f;
            return;
        }

        _tweenAlpha = Widget is { } widget ? widget.DoAlpha(0f, 1f, FadeDuration).SetEase(Ease.OutSine) : default;
    }

    public void Hide(bool aAnimate)
    {
        _tweenAlpha.Kill();
        if (!aAnimate || Widget is not { } widget)
        {
            Active = false;
            return;
        }

        // The ring stays active until the fade ends, so the dots keep moving while it disappears.
        _deactivate ??= () => Active = false;
        _tweenAlpha = widget.DoAlpha(0f, FadeDuration).SetEase(Ease.InSine).OnComplete(_deactivate);
    }

    protected override void OnStart() => Initialize();

    protected override void OnUpdate()
    {
        var deltaTime = Time.DeltaTime;
        for (var i = 0; i < _items.Length; i++)
        {
            // LoaderItem is a struct, so the time must be written through a reference; a copy
            // would lose it.
            ref var item = ref _items[i];
            // With the defaults a refilled dot starts at 0.25 / 0.25 + 0.1 = 1.1 and sinks to 0.1.
            // Losing 0.25 per second takes one second, the same as a lap of eight steps of 0.125
            // seconds.
            item.sprite.Alpha = (item.time / fadeTime) + DimAlpha;
            item.time = MathF.Max(0f, item.time - (fadeSpeed * deltaTime));
        }

        _interval -= deltaTime;
        if (_interval < 0f && _items.Length > 0)
        {
            _interval = fadeTime * 0.5f;
            // Steps down and wraps: with eight dots the order is 7, 6, and so on to 0, then 7
            // again.
            _nextIndex = _nextIndex > 0 ? _nextIndex - 1 : _items.Length - 1;
            _items[_nextIndex].time = fadeTime;
        }
    }

    private LoaderItem MakeDot(int aIndex)
    {
        // Eight dots stand 45 degrees apart; index 2 lands at 90 degrees, straight above the
        // centre.
        var angle = aIndex * 360f / count;
        var radians = angle * MathF.PI / 180f;
        var sprite = SceneObject.Instantiate(dot!, Transform);
        sprite.SceneObject.Name = dot!.Name + " " + aIndex;
        sprite.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        sprite.Transform.LocalPosition = new Vector3(radius * MathF.Cos(radians), radius * MathF.Sin(radians), 0f);
        sprite.SceneObject.SetActive(true);
        // Seeds a trail that weakens with the index (0.25, 0.125, 0.083), so the ring looks in
        // motion from its first frame.
        sprite.Alpha = fadeTime / (aIndex + 1);
        return new LoaderItem(sprite, sprite.Alpha);
    }
}
