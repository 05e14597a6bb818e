using Content;
using Engine;
using Engine.Canvas;
using Engine.Widgets;
using Tessery.Core;
using Vornex;

namespace Robustness.Flows;

/// <summary>
/// One way of playing the game from its start-up scene: the shell's levels under the lobby and
/// its screens, the runner's levels under the game master, or the campaign: the runner's levels
/// under the shell's screens. Reads the state a watchdog compares
/// and tells when the game is legitimately busy (a transition, a level being built, a camera
/// flight, coins in flight), when no input can be expected to change anything.
/// </summary>
internal abstract class GameFlow
{
    private static readonly List<UIRoot> _roots = [];
    private static readonly List<Canvas> _canvases = [];

    public static readonly GameFlow Shell = new ShellFlow();

    public static readonly GameFlow Runner = new RunnerFlow();

    public static readonly GameFlow Campaign = new CampaignFlow();

    public static IReadOnlyList<GameFlow> All { get; } = [Shell, Runner, Campaign];

    public abstract string Name { get; }

    /// <summary>The flow's start-up scene.</summary>
    public string StartScene => SceneName;

    protected abstract string SceneName { get; }

    public static GameFlow Named(string name) =>
        All.FirstOrDefault(flow => flow.Name == name) ?? throw new ArgumentException($"There is no flow '{name}'; flows: {string.Join(", ", All.Select(f => f.Name))}.");

    /// <summary>Registers the game's content and loads the flow's start-up scene, as the game's start does; <paramref name="aBeforeLoad"/> may replace content in between.</summary>
    public void Start(Action? aBeforeLoad = null)
    {
        GameContent.Register();
        aBeforeLoad?.Invoke();
        SceneManager.LoadScene(SceneName);
    }

    /// <summary>Whether the flow waits on its start screen for the first touch.</summary>
    public abstract bool IsAtStart();

    /// <summary>Whether a run is going on.</summary>
    public abstract bool IsRunning();

    public GameState Read() => new(ShownScreens(), CurrentLevel(), Camera.Main?.Transform.Position ?? default, Score());

    /// <summary>Why nothing need answer an input now, or null when the game should.</summary>
    public abstract string? BusyReason();

    /// <summary>The loaded level's name.</summary>
    public abstract string CurrentLevel();

    protected abstract string Score();

    /// <summary>The loading or unloading of a level, which neither flow answers input during.</summary>
    protected static bool IsLevelChanging() =>
        SceneObject.FindObjectOfType<LevelManager>(true) is { } levels && !levels.IsLevelLoaded;

    // The views of the shell's screens sit under the widget root, the runner's screens under their canvas.
    private static string ShownScreens()
    {
        var names = new List<string>();
        _roots.Clear();
        SceneObject.FindObjectsOfType(_roots);
        _canvases.Clear();
        SceneObject.FindObjectsOfType(_canvases);
        foreach (var transform in _roots.Select(root => root.Transform).Concat(_canvases.Select(canvas => canvas.Transform)))
        {
            foreach (var child in transform.Children)
            {
                if (child.SceneObject.ActiveInHierarchy)
                {
                    names.Add(child.Name);
                }
            }
        }

        names.Sort(StringComparer.Ordinal);
        return string.Join(", ", names);
    }

    private class ShellFlow : GameFlow
    {
        public override string Name => "shell";

        protected override string SceneName => ShellScene.Name;

        public override string? BusyReason()
        {
            var menu = TesEngine.Get<Menu>();
            if (menu?.Get<TransitionController>()?.View is { Active: true })
            {
                return "transition";
            }

            if (IsLevelChanging())
            {
                return "building the level";
            }

            return menu?.Get<FlyingCoinsController>() is { SpawnCount: > 0 } ? "coin flight" : null;
        }

        public override string CurrentLevel() => SceneObject.FindObjectOfType<LevelManager>(true)?.LastScene ?? "";

        public override bool IsAtStart() => TesEngine.Get<Menu>()?.Get<LobbyController>() is { IsShown: true } && BusyReason() is null;

        public override bool IsRunning() => TesEngine.Get<Menu>()?.Get<InGameController>() is { IsRestartShown: true };

        protected override string Score()
        {
            var box = SaveBoxLoader.Load();
            var cash = TesEngine.Get<Menu>()?.Get<InGameController>()?.Cash ?? 0;
            return $"coins {box.coins}, cash {cash}, level {box.displayLevelIndex}, place {box.leadboardPlace}, sound {box.enableSounds}, vibration {box.enableVibro}";
        }
    }

    private sealed class RunnerFlow : GameFlow
    {
        public override string Name => "runner";

        protected override string SceneName => RunnerScene.Name;

        public override string? BusyReason()
        {
            if (IsLevelChanging())
            {
                return "building the level";
            }

            return CamMaster.instance is { IsBlending: true } ? "camera flight" : null;
        }

        public override string CurrentLevel() => SceneObject.FindObjectOfType<LevelManager>(true)?.LastScene ?? "";

        public override bool IsAtStart() => Player.instance is { IsRunning: false } && BusyReason() is null;

        public override bool IsRunning() => Player.instance is { IsRunning: true };

        // The crafting panel's choices count: a press on them is the player's answer to that screen.
        protected override string Score() =>
            $"level {Preferences.GetInt(GameMaster.LevelKey, 1)}, chosen {(UIMaster.instance is { } screens ? $"spear {screens.IsSpearPressed}, axe {screens.IsAxePressed}, bow {screens.IsBowPressed}" : "nothing")}";
    }

    /// <summary>The shell's screens around the runner's levels: busy as the shell is, and while the camera flies to the finish.</summary>
    private sealed class CampaignFlow : ShellFlow
    {
        public override string Name => "campaign";

        protected override string SceneName => CampaignScene.Name;

        public override string? BusyReason() => base.BusyReason() ?? (CamMaster.instance is { IsBlending: true } ? "camera flight" : null);
    }
}
