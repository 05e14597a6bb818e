/*
 * Runs the rate-us prompt from opening to the continuation that follows it. Show attaches the
 * view's events and delays the "maybe later" button; a rating or "maybe later" then ends in Close,
 * which hides the view and schedules the callback given to OnNext. The handler flag doubles as the
 * "still accepting an answer" state, so a second answer is ignored. AddedToEngine must run before
 * Show, since it creates the view.
 */
using Engine;
using Tessery.Core;
using Tessery.Inject;

namespace Vornex;

/// <summary>The rate-us prompt's controller: a rating closes it with a smile, "maybe later" closes it at once.</summary>
public class RateUsController : IController, ISystem
{
    public const string NoStarsNotice = "Tap on a star to rate us :)";

    private RateUsView? _view;
    private bool _isHasHandlers;
    private Action? _nextCallback;
    private DelayedCall? _maybeLaterCall;

    [Inject]
    public Game? Game { get; set; }

    /// <summary>Whether the prompt is open (from its opening until its close is asked for).</summary>
    public bool IsShown { get; private set; }

    internal RateUsView? View => _view;

    public void AddedToEngine()
    {
        TesInject.Inject(this);
        _view = ObjectFactory.Create<RateUsView>(RateUsViewTemplate.Path, Game!.UiRoot!.Transform)!;
        _view.SetAnchor(Game.UiRoot.SceneObject, -10f, 10f, 10f, -10f);
        _view.Active = false;
    }

    public void RemovedFromEngine()
    {
        _maybeLaterCall?.Kill();
        if (_view is not null)
        {
            SceneObject.Destroy(_view.SceneObject);
            _view = null;
        }
    }

    /// <summary>Sets the one-shot continuation for when the prompt closes, replacing an earlier one.</summary>
    public RateUsController OnNext(Action? aCallback)
    {
        _nextCallback = aCallback;
        return this;
    }

    public void Show()
    {
        AddHandlers();
        _view!.Reset();
        _view.ShowMaybeLaterButton(false);
        _maybeLaterCall?.Kill();
        // Reopening within 2.5 s kills the earlier call first, so the button's wait starts afresh
        // with each opening.
        _maybeLaterCall = MenuDelay.Call(2.5f, () => _view?.ShowMaybeLaterButton(true));
        _view.Show();
        IsShown = true;
    }

    /// <summary>
    /// Leaves the continuation unrun and still stored; only Close schedules it.
    /// </summary>
    public void Hide()
    {
        RemoveHandlers();
        _view?.Hide();
        IsShown = false;
    }

    /// <summary>"Maybe later" (and Escape): the prompt goes, and 0.25 s later the continuation runs once.</summary>
    public void MaybeLaterHandler()
    {
        // The flag is false once an answer was taken or the prompt was hidden, so a direct call
        // then cannot close it twice.
        if (!_isHasHandlers)
        {
            return;
        }

        Close();
    }

    public void RateHandler(int aStars)
    {
        // With no star chosen the handlers stay attached, so the player can still pick one.
        if (aStars <= 0)
        {
            TesEngine.Get<Menu>()?.Get<PopupNotifyController>()?.SetDescription(NoStarsNotice).Show();
            return;
        }

        _maybeLaterCall?.Kill();
        _maybeLaterCall = null;
        // Detaching now blocks further input during the smile. IsShown stays true until
        // FinishRating, and the continuation runs about 1.5 s after the tap (1.25 + 0.25).
        RemoveHandlers();
        _view?.SpawnSmile(aStars);
        MenuDelay.Call(1.25f, () => FinishRating(aStars));
    }

    private void FinishRating(int aStars)
    {
        A.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Set rating {0}", aStars));
        A.Warning("System rating popup is not implemented yet!");
        Close();
    }

    private void Close()
    {
        RemoveHandlers();
        Hide();
        MenuDelay.Call(0.25f, RunNext);
    }

    private void AddHandlers()
    {
        if (_isHasHandlers || _view is null)
        {
            return;
        }

        _view.EventRate += RateHandler;
        _view.EventMaybeLater += MaybeLaterHandler;
        _isHasHandlers = true;
    }

    private void RemoveHandlers()
    {
        if (!_isHasHandlers || _view is null)
        {
            return;
        }

        _view.EventRate -= RateHandler;
        _view.EventMaybeLater -= MaybeLaterHandler;
        _isHasHandlers = false;
    }

    private void RunNext()
    {
        var callback = _nextCallback;
        // Cleared before the call, so a continuation that sets a new one through OnNext does not
        // have it wiped.
        _nextCallback = null;
        callback?.Invoke();
    }
}
