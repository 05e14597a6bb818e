using Engine;
using Engine.Tweening;

namespace Demos;

/// <summary>Plays a tween towards one end and then back, for ever, from when the object starts.</summary>
public sealed class PingPong : Behaviour
{
    [NotCloned] private bool _towardsEnd = true;

    /// <summary>Starts one leg: towards the end when given true, back to the start when given false.</summary>
    public Func<bool, Tween>? Leg { get; set; }

    protected override void OnStart() => Next();

    private void Next()
    {
        if (Leg is null || IsDestroyed)
        {
            return;
        }

        var towardsEnd = _towardsEnd;
        _towardsEnd = !_towardsEnd;
        Leg(towardsEnd).SetEase(Ease.InOutSine).OnComplete(Next);
    }
}
