using Engine;
using Tessery.Core;
using Tessery.Inject;

namespace Vornex;

/// <summary>
/// The transition screen of the shell, the first controller of the menu: it covers every level
/// change, and its show-complete callback runs exactly once, when the screen is fully covered.
/// </summary>
public class TransitionController : IController, ISystem
{
    public const string ViewPath = "UI/TransitionView/TransitionView";

    private TransitionView? _view;
    private TransitionControllerDelegate? _finishShowingCallback;
    private TransitionControllerDelegate? _finishHidingCallback;

    public event TransitionControllerDelegate? EventShowComplete;

    public event TransitionControllerDelegate? EventHideComplete;

    [Inject]
    public Game Game { get; set; } = null!;

    public TransitionView? View => _view;

    public void AddedToEngine()
    {
        TesInject.Inject(this);
        _view = ControllerView.Create<TransitionView>(Game, ViewPath);
    }

    public void RemovedFromEngine() => SceneObject.Destroy(_view?.SceneObject);

    public TransitionController Show() => Show(0f);

    public TransitionController Show(float aDelay)
    {
        _view?.OnShowComplete(ShowCompleted).Show(aDelay);
        return this;
    }

    public TransitionController Hide()
    {
        _view?.OnHideComplete(HideCompleted).Hide();
        return this;
    }

    public TransitionController ShowImmediately()
    {
        _view?.ShowImmediately();
        return this;
    }

    public TransitionController OnShowComplete(TransitionControllerDelegate aCallback)
    {
        _finishShowingCallback = aCallback;
        return this;
    }

    public TransitionController OnHideComplete(TransitionControllerDelegate aCallback)
    {
        _finishHidingCallback = aCallback;
        return this;
    }

    public TransitionController ShowPreloader(bool aVisible) => SetPreloaderVisible(aVisible, true);

    public TransitionController ShowPreloaderImmediately(bool aVisible) => SetPreloaderVisible(aVisible, false);

    void IController.Show() => Show();

    void IController.Hide() => Hide();


    private TransitionController SetPreloaderVisible(bool aVisible, bool aAnimate)
    {
        var preloader = _view?.preloader;
        A.Assert(preloader is null, "No preloader in the Transition screen.");
        if (aVisible)
        {
            preloader?.Show(aAnimate);
        }
        else
        {
            preloader?.Hide(aAnimate);
        }

        return this;
    }

    private void ShowCompleted()
    {
        EventShowComplete?.Invoke();
        OneShot.Take(ref _finishShowingCallback)?.Invoke();
    }

    private void HideCompleted()
    {
        EventHideComplete?.Invoke();
        OneShot.Take(ref _finishHidingCallback)?.Invoke();
    }
}
