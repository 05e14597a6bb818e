/*
 * Wraps the TransitionView's fades in a chainable interface and relays their completion. Show and
 * Hide hand the view a private handler, which the view calls when that fade ends; the handler
 * raises the public event, then runs the callback stored here. Callbacks live in this controller,
 * so they can be registered before the view exists, but without a view no fade runs and they stay
 * pending.
 */
namespace Vornex;

/// <summary>
/// The transition screen of the shell, the first controller of the menu: it covers every level
/// change, and its show-complete callback runs exactly once, when the screen is fully covered.
/// </summary>
public class TransitionController : ScreenController<TransitionView>, IController
{
    private TransitionControllerDelegate? _finishShowingCallback;
    private TransitionControllerDelegate? _finishHidingCallback;

    public event TransitionControllerDelegate? EventShowComplete;

    public event TransitionControllerDelegate? EventHideComplete;

    protected override string ViewPath => TransitionViewTemplate.Path;

    public TransitionController Show() => Show(0f);

    public TransitionController Show(float aDelay)
    {
        // The view uses up its callback on completion, so the handler is registered again with
        // every request, before the fade starts.
        View?.OnShowComplete(ShowCompleted).Show(aDelay);
        return this;
    }

    public TransitionController Hide()
    {
        View?.OnHideComplete(HideCompleted).Hide();
        return this;
    }

    public TransitionController ShowImmediately()
    {
        // Completes no fade, so a callback waiting here is left for the next Show that finishes.
        View?.ShowImmediately();
        return this;
    }

    public TransitionController OnShowComplete(TransitionControllerDelegate aCallback)
    {
        // There is one slot: a later registration replaces a callback that has not run yet.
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
        var preloader = View?.preloader;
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
        // The callback is taken from its field before it runs, so it can register its own
        // successor.
        OneShot.Take(ref _finishShowingCallback)?.Invoke();
    }

    private void HideCompleted()
    {
        EventHideComplete?.Invoke();
        OneShot.Take(ref _finishHidingCallback)?.Invoke();
    }
}
