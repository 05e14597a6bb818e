using System.Numerics;
using Engine;
using Engine.Canvas;

/// <summary>The tutorial's hand, sweeping from side to side as a finger steering the stick would.</summary>
public sealed class TutorialHand : Behaviour
{
    private const float Reach = 70f;
    private const float Period = 1.6f;

    private CanvasRect? _rect;
    private Vector2 _rest;

    protected override void OnStart()
    {
        _rect = GetComponent<CanvasRect>();
        _rest = _rect?.AnchoredPosition ?? Vector2.Zero;
    }

    protected override void OnUpdate()
    {
        if (_rect is not null)
        {
            _rect.AnchoredPosition = _rest + new Vector2(Reach * Turn.Wave(Time.TimeSinceStart, Period), 0f);
        }
    }
}
