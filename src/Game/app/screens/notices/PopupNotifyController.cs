using Engine;
using Tessery.Core;
using Tessery.Inject;

namespace Vornex;

/// <summary>One-line notices ("Oops!"), always shown as <see cref="SetDescription"/> then <see cref="Show"/>.</summary>
public class PopupNotifyController : IController, ISystem
{
    public const string ViewPath = "UI/PopupNotifyView/PopupNotifyView";

    private PopupNotifyView? _view;

    [Inject]
    public Game Game { get; set; } = null!;

    public PopupNotifyView? View => _view;

    public void AddedToEngine()
    {
        TesInject.Inject(this);
        _view = ControllerView.Create<PopupNotifyView>(Game, ViewPath);
        _view?.EventComplete += CompleteHandler;
    }

    public void RemovedFromEngine()
    {
        if (_view is not null)
        {
            _view.EventComplete -= CompleteHandler;
            SceneObject.Destroy(_view.SceneObject);
        }
    }

    public PopupNotifyController SetDescription(string aValue)
    {
        _view?.SetDescription(aValue);
        return this;
    }

    public PopupNotifyController Show()
    {
        _view?.Active = true;
        _view?.Show();
        return this;
    }

    /// <summary>A notice leaves by itself.</summary>
    public PopupNotifyController Hide() => this;

    public void CompleteHandler() => _view?.Active = false;

    void IController.Show() => Show();

    void IController.Hide() => Hide();
}
