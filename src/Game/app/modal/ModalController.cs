namespace Vornex;

/// <summary>
/// The controller of a modal screen: it listens to its view only while the screen is open, and
/// hands control back through a one-shot "next" continuation when it closes.
/// </summary>
public abstract class ModalController<TView> : ScreenController<TView>, IController
    where TView : ModalView
{
    /// <summary>Seconds from a close to the continuation, while the screen fades.</summary>
    public const float NextDelay = 0.25f;

    private Action? _nextCallback;
    private float _nextDelay = NextDelay;

    /// <inheritdoc/>
    public override bool TakesFocus => true;

    /// <inheritdoc/>
    public override UIButtonTrigger? FocusStart => View?.FocusStart;

    public abstract void Show();

    public virtual void Hide()
    {
        RemoveHandlers();
        View?.Hide();
        IsShown = false;
    }

    /// <summary>
    /// Sets the one-shot continuation for when the screen closes, replacing an earlier one. A
    /// continuation that opens another screen over the game asks for no delay, so that the game
    /// never shows bare between the two.
    /// </summary>
    public void SetNext(Action? aCallback, float aDelay = NextDelay)
    {
        _nextCallback = aCallback;
        _nextDelay = aDelay;
    }

    /// <summary>Listens to the view and opens it.</summary>
    protected void Open()
    {
        AddHandlers();
        View?.Show();
        IsShown = true;
    }

    /// <summary>Closes the screen; the continuation runs once, its delay (<see cref="NextDelay"/> unless set otherwise) later.</summary>
    protected void CloseToNext()
    {
        Hide();
        MenuDelay.Call(_nextDelay, RunNext);
    }

    private void RunNext() => OneShot.Take(ref _nextCallback)?.Invoke();
}
