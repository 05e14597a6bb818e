using System.Numerics;
using Tessery.Core;
using Tessery.Inject;

namespace Vornex;

/// <summary>The in-game overlay's controller: level numbers and progress, the coin counter, the restart button.</summary>
public class InGameController : ScreenController<InGameView>, IController
{
    /// <summary>The coins fly to this point right of the cash bar's origin, where its number stands.</summary>
    private static readonly Vector3 _cashTargetOffset = new(30f, 0f, 0f);

    [Inject]
    public LevelManager? LevelManager { get; set; }

    public float Cash
    {
        get => View?.cashBar?.Value ?? 0f;
        set => View?.cashBar?.Value = value;
    }

    public int CurrentLevel
    {
        get => View?.levelProgress?.CurrentLevel ?? 0;
        set => View?.levelProgress?.CurrentLevel = value;
    }

    public int NextLevel
    {
        get => View?.levelProgress?.NextLevel ?? 0;
        set => View?.levelProgress?.NextLevel = value;
    }

    public float LevelProgress
    {
        get => View?.levelProgress?.Progress ?? 0f;
        set => View?.levelProgress?.Progress = value;
    }

    /// <summary>Whether a run is on: the restart button is offered from the run's start until its end.</summary>
    public bool IsRestartShown { get; private set; }

    protected override string ViewPath => InGameViewTemplate.Path;

    public void Show()
    {
        View?.Active = true;
        IsShown = true;
    }

    public void Hide()
    {
        View?.Active = false;
        IsShown = false;
    }

    public InGameController SetCashValue(int aValue)
    {
        View?.cashBar?.SetValue(aValue);
        return this;
    }

    public InGameController ShowCashBar(bool aVisible)
    {
        View?.cashBar?.Show(aVisible);
        return this;
    }

    public InGameController ShowProgressBar(bool aVisible)
    {
        View?.levelProgress?.Show(aVisible);
        return this;
    }

    public InGameController ShowRestartButton(bool aVisible)
    {
        if (View?.buttonsBar is not { } buttons)
        {
            return this;
        }

        IsRestartShown = aVisible;
        buttons.EventRestart -= RestartHandler;
        if (aVisible)
        {
            buttons.Show();
            buttons.EventRestart += RestartHandler;
        }
        else
        {
            buttons.Hide();
        }

        return this;
    }

    public InGameController SetProgress(float aValue)
    {
        View?.levelProgress?.SetProgress(aValue);
        return this;
    }

    /// <summary>Where the coin counter's number stands, in the space of the toolkit root.</summary>
    public Vector3 GetCashBarPosition()
    {
        if (View?.cashBar is not { } cashBar)
        {
            return Vector3.Zero;
        }

        var position = _cashTargetOffset;
        for (var transform = cashBar.Transform; transform is not null; transform = transform.Parent)
        {
            position += transform.LocalPosition;
            if (transform == View.Transform)
            {
                break;
            }
        }

        return position;
    }

    /// <summary>Restart: the run stops, the level reloads behind the transition and the lobby opens on it.</summary>
    public void RestartHandler()
    {
        LevelAttempt.Restart();
        var menu = TesEngine.Get<Menu>()!;
        menu.Get<TouchStickController>()?.SetEnable(false).SetVisible(false).Reset();
        menu.Get<HealthBarController>()?.Hide();
        ShowRestartButton(false);
        ShowProgressBar(false);
        var transition = menu.Get<TransitionController>();
        transition?.OnShowComplete(ReloadLevel).Show(0.25f);
    }

    private void ReloadLevel()
    {
        LevelManager!.UnloadCurrentAndLoad(LevelManager.LastScene).OnLoaded(LevelReloaded);
    }

    private static void LevelReloaded()
    {
        var menu = TesEngine.Get<Menu>()!;
        menu.Get<TransitionController>()?.Hide();
        menu.Get<LobbyController>()?.Show();
    }
}
