using System.Collections;
using Engine;
using Engine.Canvas;

/// <summary>
/// The runner's own screens: the tutorial, the level-progress strip, the crafting panel with its
/// spear, axe and bow, and the win and defeat screens. The first of win or defeat to show ends
/// the run for good. When a start-up scene wraps the level in screens of its own, it answers
/// for the run's start and end, and the tutorial and the progress strip stay out of sight.
/// </summary>
public sealed class UIMaster : Behaviour, IRunnerScreens
{
    public const string IdleState = "Idle";
    public const string ActiveState = "Active";
    public const string EndState = "End";

    /// <summary>Where the progress strip goes when it hides, in canvas units above its place.</summary>
    public const float HiddenProgressionY = 200f;

    private const float HideTime = 1f;

    public static UIMaster? instance;

    private SceneObject? _tutorial;
    private CanvasRect? _levelProgression;
    private SceneObject? _crafting;
    private DefeatScreen? _defeatScreen;
    private WinScreen? _winScreen;
    private Animator? _craftAnim;
    private Animator? _spearCraftAnim;
    private BonusText? _bonusText;
    private ThrowHint? _throwHint;
    [NotCloned] private CraftingLook? _look;
    private bool _isCraftingEnabled;
    private bool _isSpearPressed;
    private bool _isAxePressed;
    private bool _isBowPressed;
    private bool _isCrafted;
    private bool _isRunOver;

    static UIMaster() => ProcessState.Register(static () => instance = null);

    public bool IsCraftingEnabled => _isCraftingEnabled;

    /// <summary>Whether the win or the defeat has ended the run.</summary>
    public bool IsRunOver => _isRunOver;

    public bool IsSpearPressed => _isSpearPressed;

    public bool IsAxePressed => _isAxePressed;

    public bool IsBowPressed => _isBowPressed;

    /// <summary>Gives the screen layer its elements, as its builder made them.</summary>
    public void Wire(RunnerScreenParts parts)
    {
        _tutorial = parts.Tutorial;
        _levelProgression = parts.LevelProgression;
        _crafting = parts.Crafting;
        _defeatScreen = parts.DefeatScreen;
        _winScreen = parts.WinScreen;
        _craftAnim = parts.CraftAnim;
        _spearCraftAnim = parts.SpearCraftAnim;
        _bonusText = parts.BonusText;
        _look = parts.Look;
        _throwHint = parts.ThrowHint;
    }

    /// <summary>The runner's own screens let the first touch start the run at any time.</summary>
    public bool IsStartAllowed => true;

    public void OnGameStart() => _tutorial?.SetActive(false);

    public void HideLevelProgression() => _levelProgression?.TweenAnchoredPositionY(HiddenProgressionY, HideTime).SetOwner(this);

    public void ShowWin()
    {
        if (EndRun())
        {
            var result = RunResults.Of(this);
            if (GameMaster.instance?.keepsProgress ?? true)
            {
                result.KeepStars();
            }

            _winScreen?.Show(result);
            Audio.Play(RunnerSounds.Win, 0.7f);
        }
    }

    public void ShowLoose(DefeatCause cause)
    {
        if (EndRun())
        {
            GameMaster.instance?.FailLevel();
            _defeatScreen?.Show(cause);
            Audio.Play(RunnerSounds.Defeat, 0.7f);
        }
    }

    public void ShowCrafting()
    {
        if (!_isRunOver)
        {
            _crafting?.SetActive(true);
        }
    }

    /// <summary>Floats "+N$" over the screen.</summary>
    public void ShowBonus(int bonus) => _bonusText?.IncreaseBonus(bonus);

    public void NextLevel() => GameMaster.instance?.NextLevel();

    public void Restart() => GameMaster.instance?.Restart();

    /// <summary>Crafts the chosen weapon; only the spear can be crafted, and only once.</summary>
    public void CraftPress()
    {
        if (!_isCraftingEnabled || _isCrafted)
        {
            return;
        }

        _isCrafted = true;
        _craftAnim?.Play(EndState);
        _spearCraftAnim?.Play(EndState);
        SceneObject.FindObjectOfType<Finish>()?.ActivateSpear();
        StartRoutine(HideCraftingAfterEnd());
    }

    public void SpearPress()
    {
        if (_isSpearPressed)
        {
            _isCraftingEnabled = false;
            _craftAnim?.Play(IdleState);
            _isSpearPressed = false;
        }
        else
        {
            _isCraftingEnabled = true;
            _craftAnim?.Play(ActiveState);
            _isSpearPressed = true;
            _isAxePressed = false;
            _isBowPressed = false;
        }

        Refresh();
    }

    public void AxePress() => PressUncraftable(ref _isAxePressed);

    public void BowPress() => PressUncraftable(ref _isBowPressed);

    /// <summary>Ends the run for good and puts the crafting panel away; false when it had already ended.</summary>
    public bool EndRun()
    {
        if (_isRunOver)
        {
            return false;
        }

        _isRunOver = true;
        _crafting?.SetActive(false);
        _throwHint?.Hide();
        return true;
    }

    protected override void OnAwake() => SingleInstance.Claim(ref instance, this);

    protected override void OnStart()
    {
        if (RunnerScreensLookup.Find() != this)
        {
            _levelProgression?.SceneObject.SetActive(false);
        }
    }

    protected override void OnDestroy() => SingleInstance.Release(ref instance, this);

    private IEnumerator HideCraftingAfterEnd()
    {
        yield return new WaitSeconds(CraftClips.EndLength);
        _crafting?.SetActive(false);
        if (!_isRunOver)
        {
            _throwHint?.Show();
        }
    }

    // The axe and the bow can be chosen, never crafted. A pressed one goes to "Idle" and is
    // released; a released one goes "Active" and is the only one pressed.
    private void PressUncraftable(ref bool choice)
    {
        _isCraftingEnabled = false;
        var pressed = !choice;
        _craftAnim?.Play(pressed ? ActiveState : IdleState);
        _isSpearPressed = _isAxePressed = _isBowPressed = false;
        choice = pressed;
        Refresh();
    }

    private void Refresh() => _look?.Show(_isSpearPressed, _isAxePressed, _isBowPressed, _isCraftingEnabled);
}
