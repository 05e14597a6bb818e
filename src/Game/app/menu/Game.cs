using System.Globalization;
using Engine;
using Engine.Widgets;
using Tessery.Core;
using Tessery.Inject;

namespace Vornex;

/// <summary>
/// The application's entry component on the start-up scene's root object: it configures the
/// container, adds the <see cref="Menu"/> with the shell's controllers and then drives the whole
/// entity-system engine from the frame and physics-step callbacks.
/// </summary>
public class Game : TesAbstractBootstrapper
{
    private const string Tag = "[Game]";
    private const int TargetFrameRate = 60;
    private const string InterstitialSettingsTag = "[InterstitialSettings]";
    private const int DefaultUseInterstitialDelay = 1;
    private const int DefaultInterstitialDelay = 20;

    /// <summary>Seconds from the first level's arrival to the lobby, while the cover fades.</summary>
    private const float LobbyDelay = 0.25f;

    /// <summary>The logger's threshold, copied into <see cref="A.verbosity"/> at start-up.</summary>
    public Verbosity verbosity = Verbosity.Verbose;

    /// <summary>Copied into <see cref="A.stripHtmlTags"/> at start-up.</summary>
    public bool stripHtmlTags;

    /// <summary>The screens this scene's menu holds; a scene with screens of its own sets a wider table.</summary>
    public ScreenTable screens = ShellScreens.Table;

    /// <summary>The looks the shop offers; a scene without looks to sell leaves it null.</summary>
    [Shared] public ILookCatalogue? looks;

    /// <summary>Where the shop shows its looks; null where there is nothing to dress.</summary>
    [Shared] public ILookStage? lookStage;

    public UIRoot? UiRoot { get; set; }

    public UICamera? UiCamera { get; set; }

    /// <summary>The level manager on this object.</summary>
    public LevelManager? LevelManager { get; set; }

    public override void Configure(IInjectContainer aContainer)
    {
        aContainer.RegisterSingleton(this);
        UiRoot = SceneObject.FindObjectOfType<UIRoot>(true);
        UiCamera = SceneObject.FindObjectOfType<UICamera>(true);
        RegisterFound(aContainer, UiRoot, "Can't find the UI root in the scene.");
        RegisterFound(aContainer, UiCamera, "Can't find the UI camera in the scene.");
        LevelManager = GetComponent<LevelManager>();
        RegisterFound(aContainer, LevelManager, "A LevelManager is required on the Game object.");
        RegisterFound(aContainer, GetComponent<ResizeScreenHandler>(), "A ResizeScreenHandler is required on the Game object.");
    }

    protected override void OnStart()
    {
        A.verbosity = verbosity;
        A.stripHtmlTags = stripHtmlTags;
        A.Verbose("<b>" + GameTemplate.Name + "</b> v" + GameTemplate.Version);
        Application.TargetFrameRate = TargetFrameRate;
        ListenForFirstConfig();
        UiRoot?.Transform.ActivateAll();
        InitializeSystems();
        InitializeUI();
        StartFirstLevel();
        StatsWrapper.Track(TrackId.GameStarted);
    }

    protected override void OnUpdate() => TesEngine.Execute();

    protected override void OnFixedUpdate() => TesEngine.ExecuteFixed();

    protected virtual void InitializeSystems() => TesEngine.Add<Menu>(0);

    /// <summary>
    /// Registers the screens' view templates and creates their controllers in the table's order
    /// (the last created runs first), then the slots that read the keys once a frame: the back key and the focus.
    /// </summary>
    protected virtual void InitializeUI()
    {
        var menu = TesEngine.Get<Menu>()!;
        screens.RegisterTemplates();
        screens.CreateIn(menu);
        menu.Add(new DesktopKeys(screens, menu), 0);
        menu.Add(new MenuFocus(menu), 0);
    }

    /// <summary>
    /// Covers the screen and loads the stored level: by index below the preset's last, else the
    /// random one in play (the last entry is reached only at random). The cover lifts once it is in.
    /// </summary>
    private void StartFirstLevel()
    {
        var menu = TesEngine.Get<Menu>()!;
        var transition = menu.Get<TransitionController>()!;
        transition.ShowImmediately();
        menu.Get<TouchStickController>()?.SetEnable(false).SetVisible(false);
        if (LevelManager is not { } levels)
        {
            return;
        }

        levels.OnLoaded(FirstLevelLoaded);
        LevelSequence.LoadStored(SaveBoxLoader.Load(), levels);
    }

    /// <summary>The cover starts lifting and, before it is gone, the lobby opens.</summary>
    private static void FirstLevelLoaded()
    {
        TesEngine.Get<Menu>()?.Get<TransitionController>()?.Hide();
        TesDelayed.Call(LobbyDelay, static () => TesEngine.Get<Menu>()?.Get<LobbyController>()?.Show());
    }

    private void ListenForFirstConfig()
    {
        A.Assert(!RemoteConfig.IsInitialized, "A RemoteConfig is required in the start-up scene; the interstitial spacing keeps its defaults.", Tag);
        if (RemoteConfig.IsInitialized)
        {
            RemoteConfig.Current!.EventConfigUpdate += UpdateConfigHandler;
        }
    }

    /// <summary>The first configuration from the server sets the spacing of interstitials; later ones change nothing.</summary>
    private void UpdateConfigHandler()
    {
        RemoteConfig.Current?.EventConfigUpdate -= UpdateConfigHandler;
        int[] setup = [DefaultUseInterstitialDelay, DefaultInterstitialDelay];
        RemoteConfig.GetConfigAsInt(ConfigId.InterSetup, '/', ref setup);
        AdWrapper.IsUseDelayBetweenInterstitials = setup[0] > 0;
        AdWrapper.DelayBetweenInterstitials = setup[1];
        A.Verbose(
            string.Format(CultureInfo.InvariantCulture, "IsUseDelay: {0}, Delay: {1} sec.", AdWrapper.IsUseDelayBetweenInterstitials, AdWrapper.DelayBetweenInterstitials),
            InterstitialSettingsTag);
    }

    // A missing piece of the scene is reported, not registered empty: an empty stand-in would
    // only fail later, inside whichever controller first used it.
    private static void RegisterFound<T>(IInjectContainer aContainer, T? aInstance, string aMissingMessage)
        where T : class
    {
        A.Assert(aInstance is null, aMissingMessage, Tag);
        if (aInstance is not null)
        {
            aContainer.RegisterSingleton(aInstance);
        }
    }
}
