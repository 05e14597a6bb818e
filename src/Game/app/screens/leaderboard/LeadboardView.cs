/*
 * Brings the leaderboard screen in and out and leaves the rows to the list. Show subscribes to the
 * button, switches the element on and animates the dimmer, then the popup; Hide runs the other way
 * and ends by switching the element off. Both directions share one tween slot per animated
 * property, and Restart kills what a slot holds before storing the next tween, so a Show soon
 * after a Hide does not leave two tweens pulling at the same value. Clicks on the button go out
 * through EventNext.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.Widgets;
using Tessery.Inject;
using Tessery.Utils;

namespace Vornex;

/// <summary>The leaderboard screen: a dimmed game behind a panel with the scrolling board and the "next" button.</summary>
public class LeadboardView : UIElement
{
    private const float FadeAlpha = 0.75f;

    public UIWidget? center;
    public UISprite? fade;
    public UIWidget? popup;
    public LeadboardList? list;
    public FlagItem[] availableFlags = [];
    public UIButtonTrigger? btnNext;

    private bool _isHasHandlers;
    [NotCloned] private Tween _tweenFadeAlpha;
    [NotCloned] private Tween _tweenPopupAlpha;
    [NotCloned] private Tween _tweenPopupScale;
    [NotCloned] private Tween _tweenNext;
    private Action? _deactivate;

    public event Action? EventNext;

    [Inject]
    public ResizeScreenHandler? ResizeScreenHandler { get; set; }

    public LeadboardView Show()
    {
        AddHandlers();
        Active = true;
        // The button starts each showing switched off; it takes a later ShowNextButton(true) to
        // bring it in.
        btnNext?.SceneObject.SetActive(false);
        Restart(ref _tweenFadeAlpha, fade?.DoAlpha(0f, FadeAlpha, 0.25f).SetEase(Ease.OutSine));
        // The delay equals the dimmer's 0.25 s fade, so the popup appears over an already dark
        // screen and settles at 0.5 s.
        Restart(ref _tweenPopupAlpha, popup?.DoAlpha(0f, 1f, 0.25f).SetDelay(0.25f).SetEase(Ease.OutSine));
        Restart(ref _tweenPopupScale, popup?.DoScale(new Vector3(0.5f), Vector3.One, 0.25f).SetDelay(0.25f).SetEase(Ease.OutBack));
        return this;
    }

    /// <summary>
    /// Fades the screen away, then switches it off: left on, its clear dimmer would still take
    /// every touch meant for the stick and the buttons below. The rows it made are kept.
    /// </summary>
    public LeadboardView Hide()
    {
        RemoveHandlers();
        _deactivate ??= () => Active = false;
        // The switch-off rides on the dimmer because it ends last: the popup leaves from 0 to 0.25
        // s, the dimmer from 0.25 to 0.5 s. Show restarts this same slot, which replaces a pending
        // switch-off.
        Restart(ref _tweenFadeAlpha, fade?.DoAlpha(0f, 0.25f).SetDelay(0.25f).SetEase(Ease.InSine).OnComplete(_deactivate));
        Restart(ref _tweenPopupAlpha, popup?.DoAlpha(0f, 0.25f).SetEase(Ease.OutSine));
        Restart(ref _tweenPopupScale, popup?.DoScale(new Vector3(0.5f), 0.25f).SetEase(Ease.InSine));
        return this;
    }

    public void ShowNextButton(bool aVisible)
    {
        if (btnNext is not { } button)
        {
            return;
        }

        // Ends a running fade first, since a fade-out still in progress would switch the button
        // off after it was shown again.
        _tweenNext.Kill();
        if (aVisible)
        {
            button.SceneObject.SetActive(true);
            _tweenNext = button.DoAlpha(0f, 1f, 0.25f).SetEase(Ease.OutSine);
        }
        else
        {
            _tweenNext = button.DoAlpha(0f, 0.25f).SetEase(Ease.InSine).OnComplete(() => button.SceneObject.SetActive(false));
        }
    }

    public string GetRandomFlag() =>
        availableFlags.Length == 0 ? string.Empty : availableFlags[TesRandom.Range(0, availableFlags.Length - 1)].spriteName;

    /// <summary>The flag of the device's language: any Chinese becomes <see cref="LanguageFlag.ChineseSimp"/>, a language without a flag <see cref="LanguageFlag.English"/>.</summary>
    public string GetLocationFlag()
    {
        if (availableFlags.Length == 0)
        {
            return string.Empty;
        }

        var language = ToFlag(Application.SystemLanguage);
        foreach (var item in availableFlags)
        {
            if (item.language == language)
            {
                return item.spriteName;
            }
        }

        // Reached when the list holds no flag for the language, not even the English that ToFlag
        // falls back to.
        return availableFlags[0].spriteName;
    }

    public static LanguageFlag ToFlag(SystemLanguage aLanguage)
    {
        if (aLanguage is SystemLanguage.Chinese or SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional)
        {
            return LanguageFlag.ChineseSimp;
        }

        // Languages are matched by member name. A value without a name prints as digits, which
        // TryParse accepts as a number, so IsDefined is needed to turn undefined results into
        // English.
        return Enum.TryParse<LanguageFlag>(aLanguage.ToString(), out var flag) && Enum.IsDefined(flag) ? flag : LanguageFlag.English;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        TesInject.InjectMono(this);
    }

    private void AddHandlers()
    {
        // The flag keeps repeated Show calls from subscribing twice, which would raise EventNext
        // twice per click.
        if (_isHasHandlers || btnNext is null)
        {
            return;
        }

        btnNext.EventClick += NextHandler;
        _isHasHandlers = true;
    }

    private void RemoveHandlers()
    {
        if (!_isHasHandlers || btnNext is null)
        {
            return;
        }

        btnNext.EventClick -= NextHandler;
        _isHasHandlers = false;
    }

    private void NextHandler() => EventNext?.Invoke();

    /// <summary>
    /// A missing part yields a null tween, and the slot then goes back to default instead of
    /// keeping the killed one.
    /// </summary>
    private static void Restart(ref Tween aSlot, Tween? aTween)
    {
        aSlot.Kill();
        aSlot = aTween ?? default;
    }

    /// <summary>A language and the sprite of its flag.</summary>
    public readonly record struct FlagItem(LanguageFlag language, string spriteName);
}
