using System.Numerics;
using Engine;
using Engine.Curves;

namespace Vornex;

/// <summary>A cross-hair whose pieces snap outwards on a shot and glide back to rest along a curve.</summary>
public class CrossChair : UIElement
{
    public AnimationCurve animationCurve = new();

    /// <summary>Seconds the glide back takes.</summary>
    public float animationTime;

    public Item[] items = [];

    private bool _isAnimate;
    private float _time;

    public bool IsAnimating => _isAnimate;

    /// <summary>Snaps every piece out and starts the glide back.</summary>
    public void ShotAnimation()
    {
        _time = Time.TimeSinceStart;
        _isAnimate = true;
        foreach (var item in items)
        {
            item.transform?.LocalPosition = item.outPos;
        }
    }

    protected override void OnUpdate()
    {
        if (!_isAnimate)
        {
            return;
        }

        var elapsed = Time.TimeSinceStart - _time;
        var k = Math.Clamp(animationCurve.Evaluate(animationTime > 0f ? elapsed / animationTime : 1f), 0f, 1f);
        foreach (var item in items)
        {
            item.transform?.LocalPosition = item.outPos + ((item.defaultPos - item.outPos) * k);
        }

        if (elapsed > animationTime)
        {
            _isAnimate = false;
        }
    }

    /// <summary>One piece: its rest place and the place it snaps out to.</summary>
    public struct Item
    {
        public Transform? transform;
        public Vector3 defaultPos;
        public Vector3 outPos;
    }
}
