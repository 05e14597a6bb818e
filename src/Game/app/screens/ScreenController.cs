using Engine;
using Tessery.Core;
using Tessery.Inject;

namespace Vornex;

/// <summary>
/// What every screen controller of the menu does the same way: it is injected and makes its view
/// from the template when it joins the menu, destroys the view when it leaves, listens to the
/// view only between <see cref="AddHandlers"/> and <see cref="RemoveHandlers"/>, and says whether
/// it is shown.
/// </summary>
public abstract class ScreenController<TView> : ISystem, IShownScreen
    where TView : UIElement
{
    /// <summary>The pixels a view reaches beyond the widget root on every side.</summary>
    public const float Bleed = 10f;

    private bool _isHasHandlers;
    private bool _isShown;

    [Inject]
    public Game? Game { get; set; }

    /// <summary>The screen's view, from the moment the controller joins the menu until it leaves.</summary>
    public TView? View { get; private set; }

    /// <summary>Whether the screen is open.</summary>
    public bool IsShown
    {
        get => _isShown;
        protected set
        {
            if (value && !_isShown)
            {
                OpenedAt = ScreenOpenings.Next();
            }

            _isShown = value;
        }
    }

    /// <summary>When the screen last opened, counted in openings of any screen: a later opening has a larger number.</summary>
    public long OpenedAt { get; private set; }

    /// <inheritdoc/>
    public UIElement? ShownView => View;

    /// <inheritdoc/>
    public virtual bool TakesFocus => false;

    /// <inheritdoc/>
    public virtual UIButtonTrigger? FocusStart => null;

    /// <summary>Whether the controller listens to its view.</summary>
    protected bool HasHandlers => _isHasHandlers;

    /// <summary>The resource path of the view's template.</summary>
    protected abstract string ViewPath { get; }

    public virtual void AddedToEngine()
    {
        // Injected as what it is, so that the members a screen declares are filled with the base's.
        (TesInject.Injector ?? throw new InvalidOperationException("No injector is installed: the bootstrapper has not run.")).Inject(GetType(), this);
        View = CreateView();
    }

    public virtual void RemovedFromEngine()
    {
        RemoveHandlers();
        SceneObject.Destroy(View?.SceneObject);
        View = null;
        IsShown = false;
    }

    /// <summary>
    /// Clones the template under the game's widget root, anchors it to cover the root and
    /// <see cref="Bleed"/> pixels beyond, and leaves it inactive until the screen shows it.
    /// </summary>
    protected virtual TView? CreateView()
    {
        var root = Game!.UiRoot!;
        var view = ObjectFactory.Create<TView>(ViewPath, root.Transform);
        view?.SetAnchor(root.SceneObject, -Bleed, Bleed, Bleed, -Bleed);
        view?.Active = false;
        return view;
    }

    /// <summary>Starts listening to the view; a second call before <see cref="RemoveHandlers"/> does nothing.</summary>
    protected void AddHandlers()
    {
        if (_isHasHandlers || View is null)
        {
            return;
        }

        Subscribe(View);
        _isHasHandlers = true;
    }

    /// <summary>Stops listening to the view; without handlers attached it does nothing.</summary>
    protected void RemoveHandlers()
    {
        if (!_isHasHandlers || View is null)
        {
            return;
        }

        Unsubscribe(View);
        _isHasHandlers = false;
    }

    /// <summary>Attaches the controller's handlers to the view's events.</summary>
    protected virtual void Subscribe(TView aView)
    {
    }

    protected virtual void Unsubscribe(TView aView)
    {
    }
}
