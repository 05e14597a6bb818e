using Engine;
using Tessery.Core;
using Tessery.Inject;

namespace Vornex;

/// <summary>
/// The controller of a modal screen: it makes the view, listens to it only while the screen is
/// open, and hands control back through a one-shot "next" continuation when it closes.
/// </summary>
public abstract class ModalController<TView> : IController, ISystem
    where TView : ModalView
{
    /// <summary>Seconds from a close to the continuation, while the screen fades.</summary>
    public const float NextDelay = 0.25f;

    private bool _isHasHandlers;
    private Action? _nextCallback;

    [Inject]
    public Game? Game { get; set; }

    /// <summary>Whether the screen is open, from its opening until its close is asked for.</summary>
    public bool IsShown { get; private set; }

    internal TView? View { get; private set; }

    /// <summary>Whether the screen listens to its buttons.</summary>
    protected bool HasHandlers => _isHasHandlers;

    protected abstract string ViewPath { get; }

    public virtual void AddedToEngine()
    {
        TesInject.Inject(this);
        View = ControllerView.Create<TView>(Game!, ViewPath);
    }

    public virtual void RemovedFromEngine() => SceneObject.Destroy(View?.SceneObject);

    public abstract void Show();

    public virtual void Hide()
    {
        RemoveHandlers();
        View?.Hide();
        IsShown = false;
    }

    /// <summary>Sets the one-shot continuation for when the screen closes, replacing an earlier one.</summary>
    public void SetNext(Action? aCallback) => _nextCallback = aCallback;

    /// <summary>Listens to the view and opens it.</summary>
    protected void Open()
    {
        AddHandlers();
        View?.Show();
        IsShown = true;
    }

    /// <summary>Closes the screen; the continuation runs once, <see cref="NextDelay"/> seconds later.</summary>
    protected void CloseToNext()
    {
        Hide();
        MenuDelay.Call(NextDelay, RunNext);
    }

    protected abstract void Subscribe(TView aView);

    protected abstract void Unsubscribe(TView aView);

    protected void AddHandlers()
    {
        if (_isHasHandlers || View is null)
        {
            return;
        }

        Subscribe(View);
        _isHasHandlers = true;
    }

    protected void RemoveHandlers()
    {
        if (!_isHasHandlers || View is null)
        {
            return;
        }

        Unsubscribe(View);
        _isHasHandlers = false;
    }

    private void RunNext() => OneShot.Take(ref _nextCallback)?.Invoke();
}
