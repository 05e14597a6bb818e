using Engine;
using Tessery.Core;
using Tessery.Utils;
using Vornex;

namespace GameTests.App.Levels;

/// <summary>
/// A headless run with small level scenes ("A" to "D", each an entity under "Stage") and the
/// shell's loader and manager on one object, recording the log as it goes.
/// </summary>
internal sealed class LevelFixture : IDisposable
{
    public static readonly string[] SceneNames = ["A", "B", "C", "D"];

    public LevelFixture(params bool[] aRandomFlags)
    {
        Host = HeadlessHost.Start();
        Logged = new LogRecorder();
        A.verbosity = Verbosity.Verbose;

        // The source may have been created after the host's reset, unseeded.
        TesRandom.Seed(TesRandom.DefaultSeed);
        foreach (var name in SceneNames)
        {
            SceneCatalogue.Register(name, aScene => new SceneObject(name, new SceneObject("Stage", aScene).Transform).AddComponent<TesEntity>());
        }

        var managerObject = new SceneObject("Game");
        Loader = managerObject.AddComponent<LevelLoader>();
        Manager = managerObject.AddComponent<LevelManager>();
        var flags = aRandomFlags.Length > 0 ? aRandomFlags : [true, true, true];
        Manager.levelsPreset = new LevelsPreset
        {
            levels = [.. flags.Select((aFlag, aIndex) => new LevelsPreset.LevelItem(SceneNames[aIndex], aFlag))],
        };
    }

    public HeadlessHost Host { get; }

    public LevelLoader Loader { get; }

    public LevelManager Manager { get; }

    public LogRecorder Logged { get; }

    /// <summary>Steps until the manager reports a level in (at most ten seconds).</summary>
    public void StepUntilLoaded()
    {
        var loaded = false;
        void OnLoaded() => loaded = true;
        Manager.EventFinishLoading += OnLoaded;
        for (var frame = 0; frame < 600 && !loaded; frame++)
        {
            Host.Step();
        }

        Manager.EventFinishLoading -= OnLoaded;
        Assert.True(loaded, "The level did not load.");
    }

    public TesEntity EntityOf(string aSceneName) => SceneObject.Find(aSceneName)!.GetComponent<TesEntity>()!;

    public void Dispose()
    {
        Logged.Dispose();
        Host.Dispose();
    }
}
