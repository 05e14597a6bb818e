using Engine;
using Tessery.Core;
using Tessery.Utils;

namespace Vornex;

/// <summary>
/// Maps level indices to scenes through a <see cref="LevelsPreset"/>, picks random levels so
/// that none comes twice in a row, and hands a level's entities to <see cref="TesEngine"/> once
/// its scene is in, taking them back before it goes out. Needs a <see cref="LevelLoader"/> on its object.
/// </summary>
public class LevelManager : Behaviour
{
    private const string Tag = "[LevelManager]";
    private const float InitialProbability = 1f;
    private const float ProbabilityGrowth = 0.05f;

    public LevelsPreset? levelsPreset;

    /// <summary>The scene object under which a level's entities lie.</summary>
    public string entityContainerName = "Stage";

    /// <summary>Whether a freshly loaded level becomes the scene new objects go to.</summary>
    public bool setLoadedSceneAsActive;

    private RandomLevelItem[]? _randomLevels;
    private LevelLoader? _loader;
    private LevelManagerDelegate? _loadedCallback;
    private LevelManagerDelegate? _unloadedCallback;

    public event LevelManagerDelegate? EventFinishLoading;

    /// <summary>The scene loaded last, or empty.</summary>
    public string LastScene => _loader is { scenesHistory.Count: > 0 } loader ? loader.scenesHistory[^1] : string.Empty;

    /// <summary>The loader's own history list, oldest first.</summary>
    public List<string> ScenesHistory => _loader!.scenesHistory;

    public bool IsLevelLoaded => _loader is not null && _loader.HasScene;

    public int TotalLevels => IsPresetSet() ? levelsPreset!.levels.Length : 0;

    internal RandomLevelItem[]? RandomLevels => _randomLevels;

    public LevelManager LoadLevel(int aLevelIndex)
    {
        if (IsIndexValid(aLevelIndex))
        {
            LoadLevel(levelsPreset!.levels[aLevelIndex].sceneName);
        }

        return this;
    }

    public LevelManager LoadLevel(string aLevelName)
    {
        _loader!.LoadScene(aLevelName).OnFinishLoading(LevelReady);
        return this;
    }

    public LevelManager LoadRandom() => LoadLevel(SelectRandomLevel());

    public LevelManager UnloadCurrentAndLoad(int aLevelIndex)
    {
        if (IsIndexValid(aLevelIndex))
        {
            UnloadCurrentAndLoad(levelsPreset!.levels[aLevelIndex].sceneName);
        }

        return this;
    }

    public LevelManager UnloadCurrentAndLoad(string aLevelName)
    {
        _loader!.UnloadCurrentAndLoad(aLevelName).OnBeginUnloading(LevelTeardown).OnFinishLoading(LevelReady);
        return this;
    }

    public LevelManager UnloadCurrentAndLoadRandom() => UnloadCurrentAndLoad(SelectRandomLevel());

    public LevelManager UnloadLevel(string aLevelName)
    {
        _loader!.UnloadScene(aLevelName).OnBeginUnloading(LevelTeardown);
        return this;
    }

    public LevelManager OnLoaded(LevelManagerDelegate aCallback)
    {
        _loadedCallback = aCallback;
        return this;
    }

    public LevelManager OnUnloaded(LevelManagerDelegate aCallback)
    {
        _unloadedCallback = aCallback;
        return this;
    }

    /// <summary>One entry, at weight 1, per preset level that random selection may pick, in preset order.</summary>
    public void InitializeRandomLevels()
    {
        if (!IsPresetSet())
        {
            return;
        }

        var allowed = new List<RandomLevelItem>();
        for (var i = 0; i < levelsPreset!.levels.Length; i++)
        {
            if (levelsPreset.levels[i].isAllowForRandomSelection)
            {
                allowed.Add(new RandomLevelItem(i, InitialProbability));
            }
        }

        _randomLevels = [.. allowed];
    }

    /// <summary>
    /// A weighted draw; the chosen level's weight drops to 0 and every other grows by 0.05,
    /// so a level never comes twice in a row. Level 0 when none may be picked.
    /// </summary>
    public int SelectRandomLevel()
    {
        if (_randomLevels is null)
        {
            InitializeRandomLevels();
        }

        var levels = _randomLevels ?? [];
        if (levels.Length == 0)
        {
            return 0;
        }

        var total = 0f;
        foreach (var level in levels)
        {
            total += level.probability;
        }

        var chosen = PickInterval(levels, TesRandom.Range(0f, total));
        for (var i = 0; i < levels.Length; i++)
        {
            levels[i].probability += ProbabilityGrowth;
        }

        levels[chosen].probability = 0f;
        return levels[chosen].levelIndex;
    }

    protected override void OnAwake()
    {
        _loader = GetComponent<LevelLoader>();
        A.Assert(_loader is null, "A LevelLoader is required on the same object.", Tag);
    }

    private static int PickInterval(RandomLevelItem[] aLevels, float aDraw)
    {
        var sum = 0f;
        for (var i = 0; i < aLevels.Length; i++)
        {
            if (sum <= aDraw && aDraw <= sum + aLevels[i].probability)
            {
                return i;
            }

            sum += aLevels[i].probability;
        }

        return aLevels.Length - 1;
    }

    private bool IsPresetSet()
    {
        A.Assert(levelsPreset is null, "LevelsPreset is not setted!", Tag);
        return levelsPreset is not null;
    }

    private bool IsIndexValid(int aLevelIndex)
    {
        if (!IsPresetSet())
        {
            return false;
        }

        if (aLevelIndex >= 0 && aLevelIndex < levelsPreset!.levels.Length)
        {
            return true;
        }

        A.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Index of level out of bounds ({0}).", aLevelIndex), Tag);
        return false;
    }

    private void LevelReady()
    {
        if (setLoadedSceneAsActive && SceneManager.GetSceneByName(_loader!.CurrentScene) is { } scene)
        {
            SceneManager.SetActiveScene(scene);
        }

        TesEngine.AddEntitiesFromHierarchy(entityContainerName);
        TesEngine.Initialize();
        EventFinishLoading?.Invoke();
        OneShot.Take(ref _loadedCallback)?.Invoke();
    }

    // With nothing loaded there are no entities to take back (and no container to find).
    private void LevelTeardown()
    {
        if (IsLevelLoaded)
        {
            TesEngine.RemoveEntitiesFromHierarchy(entityContainerName);
            TesEngine.Cleanup();
        }

        OneShot.Take(ref _unloadedCallback)?.Invoke();
    }

    /// <summary>A level that random selection may pick, and its present weight.</summary>
    public struct RandomLevelItem(int aLevelIndex, float aProbability)
    {
        public int levelIndex = aLevelIndex;
        public float probability = aProbability;
    }
}
