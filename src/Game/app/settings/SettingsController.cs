/*
 * Drives the settings view from creation to closing. The view is created hidden when the
 * controller joins the engine and destroyed when it leaves, so Show is only valid in between. Show
 * subscribes to the view's events and fills the switches from the save box; a tap then flips the
 * stored value and writes it at once, leaving nothing to save on closing. Close hides the screen
 * and runs the continuation set through OnNext after a delay, while Hide alone leaves that
 * continuation waiting.
 */
using Engine;
using Tessery.Core;
using Tessery.Inject;

namespace Vornex;

/// <summary>The settings screen's controller: the switches go to the store at every tap; closing hands control back once.</summary>
public class SettingsController : IController, ISystem
{

    private SettingsView? _view;
    /// <summary>
    /// Guards against double subscription, and also tells Close whether there is an open screen to
    /// close.
    /// </summary>
    private bool _isHasHandlers;
    private SaveBox? _saveBox;
    private Action? _nextCallback;

    [Inject]
    public Game? Game { get; set; }

    /// <summary>Whether the screen is open (from its opening until its close is asked for).</summary>
    public bool IsShown { get; private set; }

    internal SettingsView? View => _view;

    public void AddedToEngine()
    {
        // Injection has to come first, because the next line reads Game.
        TesInject.Inject(this);
        _view = ObjectFactory.Create<SettingsView>(SettingsViewTemplate.Path, Game!.UiRoot!.Transform)!;
        _view.SetAnchor(Game.UiRoot.SceneObject, -10f, 10f, 10f, -10f);
        _view.Active = false;
    }

    public void RemovedFromEngine()
    {
        if (_view is not null)
        {
            SceneObject.Destroy(_view.SceneObject);
            _view = null;
        }
    }

    /// <summary>Sets the one-shot continuation for when the screen closes, replacing an earlier one.</summary>
    public SettingsController OnNext(Action? aCallback)
    {
        // Hide does not clear this; it stays until RunNext takes it or another call replaces it,
        // and null cancels it.
        _nextCallback = aCallback;
        return this;
    }

    public void Show()
    {
        // Calling Show on an open screen is harmless here: AddHandlers does nothing the second
        // time. Subscribed twice, one tap would flip a switch twice and leave it unchanged.
        AddHandlers();
        _saveBox = SaveBoxLoader.Load();
        _view!.toggleSounds?.Value = _saveBox.enableSounds;
        _view.toggleVibro?.Value = _saveBox.enableVibro;
        _view.ShowRestorePurchases(false);
        _view.SetVersion(VersionText(Resources.LoadSettings<BuildVersion>(BuildVersion.ResourcePath)));
        _view.Show();
        IsShown = true;
    }

    public void Hide()
    {
        RemoveHandlers();
        _view?.Hide();
        IsShown = false;
    }

    /// <summary>The close button (and Escape): the screen goes, and 0.25 s later the continuation runs once.</summary>
    public void Close()
    {
        // A second close during the 0.25 s wait ends here, since the first already removed the
        // handlers; otherwise RunNext would be scheduled twice.
        if (!_isHasHandlers)
        {
            return;
        }

        RemoveHandlers();
        Hide();
        MenuDelay.Call(0.25f, RunNext);
    }

    /// <summary>The version line: the application's version and the build's number, "?" when the build is unknown.</summary>
    public static string VersionText(BuildVersion? aBuild) =>
        "Ver " + Application.Version + " (build " + (aBuild is null ? "?" : aBuild.value) + ")";

    private void AddHandlers()
    {
        if (_isHasHandlers || _view is null)
        {
            return;
        }

        _view.EventClose += Close;
        _view.EventToggleSounds += ToggleSoundsHandler;
        _view.EventToggleVibro += ToggleVibroHandler;
        _view.EventRestorePurchases += RestorePurchasesHandler;
        _view.EventRateUs += RateUsHandler;
        _isHasHandlers = true;
    }

    private void RemoveHandlers()
    {
        if (!_isHasHandlers || _view is null)
        {
            return;
        }

        _view.EventClose -= Close;
        _view.EventToggleSounds -= ToggleSoundsHandler;
        _view.EventToggleVibro -= ToggleVibroHandler;
        _view.EventRestorePurchases -= RestorePurchasesHandler;
        _view.EventRateUs -= RateUsHandler;
        _isHasHandlers = false;
    }

    private void ToggleSoundsHandler(SettingsToggle aToggle)
    {
        SaveBoxLoader.Load(_saveBox);
        // The new value comes from the save box, not from the switch, which is then set to match
        // what gets written.
        _saveBox!.enableSounds = !_saveBox.enableSounds;
        aToggle.SetValue(_saveBox.enableSounds);
        SaveBoxLoader.Write(_saveBox);
    }

    private void ToggleVibroHandler(SettingsToggle aToggle)
    {
        SaveBoxLoader.Load(_saveBox);
        _saveBox!.enableVibro = !_saveBox.enableVibro;
        aToggle.SetValue(_saveBox.enableVibro);
        SaveBoxLoader.Write(_saveBox);
    }

    private static void RestorePurchasesHandler() => A.Warning("Restore purchases handler not implemented yet!");

    private void RateUsHandler()
    {
        Hide();
        RemoveHandlers();
        if (TesEngine.Get<Menu>()?.Get<RateUsController>() is { } rateUs)
        {
            // Show is handed over as the next screen's continuation, so settings can reopen after
            // it. This controller's own continuation is not run on this path and still waits for a
            // real Close.
            rateUs.OnNext(Show).Show();
        }
    }

    private void RunNext()
    {
        // The field is cleared before the call, so a callback that sets a new continuation through
        // OnNext does not have it wiped afterwards.
        var callback = _nextCallback;
        _nextCallback = null;
        callback?.Invoke();
    }
}
