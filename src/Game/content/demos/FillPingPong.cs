using Engine;
using Engine.Tweens;
using Engine.Widgets;

namespace Game.Content;

/// <summary>Tweens a filled sprite from empty to full and back, for ever.</summary>
public sealed class FillPingPong : Behaviour
{
    [NotCloned] private Action? _next;

    /// <summary>Seconds from empty to full.</summary>
    public float Duration { get; set; } = 2f;

    protected override void OnStart()
    {
        _next = Next;
        Next();
    }

    private void Next()
    {
        if (GetComponent<UISprite>() is { } sprite && !IsDestroyed)
        {
            sprite.TweenFillAmount(sprite.FillAmount < 0.5f ? 1f : 0f, Duration).SetEase(Ease.InOutSine).OnComplete(_next);
        }
    }
}
