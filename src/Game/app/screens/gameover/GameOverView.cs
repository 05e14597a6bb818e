using Engine;
using Engine.Tweening;
using Engine.Widgets;

namespace Vornex;

/// <summary>The game-over screen: the level number, the skip button (a rewarded video) and, a moment later, the restart button.</summary>
public class GameOverView : ModalView
{
    public UILabel? lblLevel;
    public UIButtonTrigger? btnRestart;
    public UIButtonTrigger? btnSkip;

    [NotCloned] private Tween _tweenSkipAlpha;
    [NotCloned] private Tween _tweenRestartAlpha;
    private int _levelValue;

    public event Action? EventRestart;

    public event Action? EventSkip;

    public int LevelValue
    {
        get => _levelValue;
        set
        {
            _levelValue = value;
            lblLevel?.Text = ShellText.Level(value);
        }
    }

    protected override UIButtonTrigger? MainButton => btnSkip;

    /// <summary>Lighter than the other screens: the level just lost stays in view.</summary>
    protected override float DimAlpha => 0.5f;

    public void ShowSkipButton(bool aValue) => FadeButton(btnSkip, aValue, ref _tweenSkipAlpha);

    public void ShowRestartButton(bool aValue) => FadeButton(btnRestart, aValue, ref _tweenRestartAlpha);

    protected override void AddHandlers()
    {
        btnRestart?.EventClick += RestartHandler;
        btnSkip?.EventClick += SkipHandler;
    }

    protected override void RemoveHandlers()
    {
        btnRestart?.EventClick -= RestartHandler;
        btnSkip?.EventClick -= SkipHandler;
    }

    private void RestartHandler() => EventRestart?.Invoke();

    private void SkipHandler() => EventSkip?.Invoke();
}
