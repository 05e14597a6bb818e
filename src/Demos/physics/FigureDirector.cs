using Engine;

namespace Demos;

/// <summary>Cross-fades its animator between two states at a steady beat.</summary>
public sealed class FigureDirector : Behaviour
{
    private Animator? _animator;
    private float _elapsed;
    private bool _onSecond;

    public string First { get; set; } = DemoFigure.Idle;

    public string Second { get; set; } = DemoFigure.Wave;

    /// <summary>Seconds spent in each state before fading to the other.</summary>
    public float Beat { get; set; } = 2f;

    public float FadeTime { get; set; } = 0.4f;

    protected override void OnAwake() => _animator = GetComponent<Animator>();

    protected override void OnUpdate()
    {
        _elapsed += Time.DeltaTime;
        if (_elapsed < Beat || _animator is null)
        {
            return;
        }

        _elapsed -= Beat;
        _onSecond = !_onSecond;
        _animator.CrossFade(_onSecond ? Second : First, FadeTime);
    }
}
