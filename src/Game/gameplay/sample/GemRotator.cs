using Engine;
using Tessery.Utils;

/// <summary>A gem's idle motion: it turns back and forth and floats up and down, each gem out of step with the others.</summary>
public sealed class GemRotator : Behaviour
{
    private const float MaxStartTime = 5.5f;

    public AnimItem levitation = new();
    public AnimItem rotation = new();

    private Transform? _t;
    private float _time;

    protected override void OnAwake()
    {
        _t = Transform;
        _time = TesRandom.Range(0f, MaxStartTime);
    }

    protected override void OnUpdate()
    {
        _time += Time.DeltaTime;
        var angles = _t!.LocalEulerAngles;
        _t.LocalEulerAngles = angles with { Y = rotation.Evaluate(_time) };
        var position = _t.LocalPosition;
        _t.LocalPosition = position with { Y = levitation.Evaluate(_time) };
    }
}
