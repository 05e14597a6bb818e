using Engine;

namespace Vornex;

/// <summary>
/// An ad network that runs on this machine: it loads interstitials and rewarded videos after a
/// delay and shows them as a full-screen page drawn by the game, with a countdown and a close
/// button. Its mode (settings asset "Vornex/TestAdNetwork", or <c>--ads</c>) makes it fill, never
/// fill, fail every show, or stay off. It serves no banners. Time runs unscaled, as an ad's does.
/// </summary>
internal sealed class TestAdNetwork : IAdNetwork, IDisposable
{
    public const int NoFillCode = 204;
    public const int ShowFailedCode = 500;

    private const string _selfName = "[TestAdNetwork]";

    private readonly float[] _loadingLeft = [-1f, -1f, -1f];
    private readonly bool[] _isLoaded = new bool[3];
    private TestAdNetworkSettings _settings = new();
    private TestAdView? _view;
    private bool _isStarted;

    public event Action<AdKind>? EventLoaded;

    public event Action<AdKind, int>? EventLoadFailed;

    public event Action<AdKind>? EventDisplayed;

    public event Action<AdKind, int>? EventDisplayFailed;

    public event Action<AdKind>? EventClicked;

    public event Action? EventRewardEarned;

    public event Action<AdKind>? EventHidden;

    /// <summary>How loads and shows are answered from now on; a change does not start a network that is off.</summary>
    public TestAdMode Mode
    {
        get => _settings.mode;
        set => _settings.mode = value;
    }

    public void Initialize(string aSdkKey, AdSettings.PlatformKey aAdUnits)
    {
        if (_isStarted)
        {
            Log.Warning($"{_selfName} Already initialised; the second start is ignored.");
            return;
        }

        _settings = Resources.LoadSettings<TestAdNetworkSettings>(TestAdNetworkSettings.ResourcePath) ?? new TestAdNetworkSettings();
        _settings.mode = LocalServiceOptions.AdMode ?? _settings.mode;
        if (_settings.mode == TestAdMode.Off)
        {
            Log.Info($"{_selfName} Switched off: no ad will load.");
            return;
        }

        if (string.IsNullOrWhiteSpace(aSdkKey))
        {
            throw new InvalidOperationException($"{_selfName} No SDK key is set, so the network cannot start.");
        }

        _isStarted = true;
        EngineLoop.AddHook(FramePhase.Update, Tick);
        Log.Info($"{_selfName} Started in mode {_settings.mode}: ads load in {_settings.loadDelay} s and run for {_settings.countdown} s.");
    }

    public bool IsReady(AdKind aKind) => _isLoaded[(int)aKind];

    public void Load(AdKind aKind)
    {
        var kind = (int)aKind;
        if (_isStarted && aKind != AdKind.Banner && !_isLoaded[kind] && _loadingLeft[kind] < 0f)
        {
            _loadingLeft[kind] = _settings.loadDelay;
        }
    }

    public void Show(AdKind aKind, string aPlacement)
    {
        if (!IsReady(aKind) || _view is not null)
        {
            EventDisplayFailed?.Invoke(aKind, AdObject.NotReadyCode);
            return;
        }

        _isLoaded[(int)aKind] = false;
        if (_settings.mode == TestAdMode.Fail)
        {
            EventDisplayFailed?.Invoke(aKind, ShowFailedCode);
            return;
        }

        _view = TestAdView.Open(aKind, aPlacement, _settings.countdown, this);
        EventDisplayed?.Invoke(aKind);
    }

    public void Dispose()
    {
        if (_isStarted)
        {
            EngineLoop.RemoveHook(FramePhase.Update, Tick);
            _isStarted = false;
        }
    }

    internal void ReportClicked(AdKind aKind) => EventClicked?.Invoke(aKind);

    internal void ReportCountdownOver(AdKind aKind)
    {
        if (aKind == AdKind.Rewarded)
        {
            EventRewardEarned?.Invoke();
        }
    }

    internal void ReportClosed(AdKind aKind)
    {
        _view = null;
        EventHidden?.Invoke(aKind);
    }

    private void Tick()
    {
        for (var kind = 0; kind < _loadingLeft.Length; kind++)
        {
            if (_loadingLeft[kind] < 0f)
            {
                continue;
            }

            _loadingLeft[kind] -= Time.UnscaledDeltaTime;
            if (_loadingLeft[kind] <= 0f)
            {
                FinishLoad((AdKind)kind);
            }
        }
    }

    private void FinishLoad(AdKind aKind)
    {
        _loadingLeft[(int)aKind] = -1f;
        if (_settings.mode == TestAdMode.NoFill)
        {
            EventLoadFailed?.Invoke(aKind, NoFillCode);
            return;
        }

        _isLoaded[(int)aKind] = true;
        EventLoaded?.Invoke(aKind);
    }
}
