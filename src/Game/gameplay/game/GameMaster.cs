using Engine;
using Vornex;

/// <summary>
/// The runner's level driver: plays the levels of the level manager's preset in order by a
/// one-based counter stored under "level", then at random, and reports level starts, completions
/// and failures to analytics.
/// </summary>
public sealed class GameMaster : Behaviour, IChecksummedState
{
    /// <summary>The stored key of the level counter.</summary>
    public const string LevelKey = "level";

    private const string _tag = "[GameMaster]";

    /// <summary>The active game master.</summary>
    public static GameMaster? instance;

    /// <summary>The one-based level counter.</summary>
    public int level = 1;

    /// <summary>
    /// Whether the counter is read from and stored in the preferences, and a won level's stars kept.
    /// Off when one level file is tried on its own: its wins replay it, and nothing is stored.
    /// </summary>
    public bool keepsProgress = true;

    private LevelManager? _levelManager;
    private bool _isLoading;
    private bool _isChanging;
    private bool _isRefused;

    /// <summary>Whether one level is giving way to another (next or restart), until the new one is loaded; not the first load.</summary>
    public bool IsChangingLevel => _isChanging;

    /// <summary>The level counter and whether a level is loading, for a recording's checksum.</summary>
    public long ChecksummedState => ((long)level << 1) | (_isLoading ? 1L : 0L);

    static GameMaster() => ProcessState.Register(static () => instance = null);

    /// <summary>The analytics events of the runner, sent under their member names.</summary>
    public enum TrackID
    {
        LevelStart = 0,
        LevelComplete = 1,
        LevelFailed = 2,
    }

    /// <summary>Completes the level: counts on, stores the counter and loads the next level. Ignored while a level is loading.</summary>
    public void NextLevel()
    {
        if (_isLoading || _levelManager is null)
        {
            return;
        }

        StatsWrapper.Track(TrackID.LevelComplete, LevelKey, level);
        if (!keepsProgress)
        {
            LoadLevel(true);
            return;
        }

        level++;
        Preferences.SetInt(LevelKey, level);
        Preferences.Save();
        LoadLevel(false);
    }

    /// <summary>Reports the level lost (a fall, a crash or the fight) to analytics; the counter stays.</summary>
    public void FailLevel() => StatsWrapper.Track(TrackID.LevelFailed, LevelKey, level);

    /// <summary>Plays the level just played again.</summary>
    public void Restart() => LoadLevel(true);

    /// <summary>Swaps the loaded level: the one just played when restarting, else the counter's by index within the preset, else one at random.</summary>
    public void LoadLevel(bool restart)
    {
        if (_levelManager is null || _isLoading)
        {
            return;
        }

        _isChanging = true;

        // A restart plays again the level just played, a random one beyond the preset included.
        var index = level - 1;
        if (restart && _levelManager.LastScene is { Length: > 0 } played)
        {
            Load(() => _levelManager.UnloadCurrentAndLoad(played));
        }
        else if (index < _levelManager.TotalLevels)
        {
            Load(() => _levelManager.UnloadCurrentAndLoad(index));
        }
        else
        {
            Load(() => _levelManager.UnloadCurrentAndLoadRandom());
        }
    }

    protected override void OnAwake()
    {
        Application.VSyncEnabled = false;
        Application.TargetFrameRate = 60;
        SingleInstance.Claim(ref instance, this);
    }

    protected override void OnDestroy() => SingleInstance.Release(ref instance, this);

    protected override void OnStart()
    {
        if (SceneObject.FindObjectOfType<Game>() is not null)
        {
            _isRefused = true;
            A.Error("This scene holds both the shell's Game and the runner's GameMaster, and both would start a level; GameMaster starts none. Keep one of them in the start-up scene.", _tag);
            return;
        }

        _levelManager ??= GetComponent<LevelManager>();
        if (_levelManager is null)
        {
            A.Error("There is no LevelManager on the game master's object; no level is loaded.", _tag);
            return;
        }

        // A stored counter below 1 (an old or edited store) would ask for index −1.
        var stored = keepsProgress ? Preferences.GetInt(LevelKey, 1) : 1;
        level = Math.Max(1, stored);
        if (stored < 1)
        {
            A.Warning($"The stored level counter {stored} is below 1; level 1 is played.", _tag);
        }

        var index = level - 1;
        if (index < _levelManager.TotalLevels)
        {
            Load(() => _levelManager.LoadLevel(index));
        }
        else
        {
            Load(() => _levelManager.LoadRandom());
        }
    }

    /// <summary>Whether start-up found a second level driver in the scene and stood aside.</summary>
    internal bool IsRefused => _isRefused;

    private void Load(Action request)
    {
        _isLoading = true;
        _levelManager!.OnLoaded(OnLevelLoaded);
        request();
    }

    private void OnLevelLoaded()
    {
        _isLoading = false;
        _isChanging = false;
        StatsWrapper.Track(TrackID.LevelStart, LevelKey, level);
    }
}
