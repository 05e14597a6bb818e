using Tessery.Core;

namespace Tessery.Tasks;

/// <summary>Drives every automatically updated task manager once per frame.</summary>
public class TesTaskManagerScenario : TesScenario
{
    public const string ScenarioName = "Task Manager Scenario";

    private List<TesTaskManager>? _managers;

    public TesTaskManagerScenario()
        : base(ScenarioName)
    {
    }

    /// <summary>The managers driven each frame, for inspection.</summary>
    public int Count => _managers?.Count ?? 0;

    public void Add(TesTaskManager aTaskManager) => Managers.Add(aTaskManager);

    public void Remove(TesTaskManager aTaskManager) => _managers?.Remove(aTaskManager);

    public void KillAll() => WalkManagers(static aManager => aManager.Kill());

    public override void AddedToEngine() => _managers ??= [];

    public override void RemovedFromEngine()
    {
        _managers?.Clear();
        _managers = null;
    }

    public override void Execute()
    {
        base.Execute();
        WalkManagers(static aManager => aManager.Execute());
    }

    // Last to first, re-reading the list: a manager that finishes leaves it during the walk.
    private void WalkManagers(Action<TesTaskManager> aStep)
    {
        var managers = Managers;
        for (var i = managers.Count - 1; i >= 0; i = Math.Min(i, managers.Count) - 1)
        {
            aStep(managers[i]);
        }
    }

    // Created on demand as well, so a manager started while the root defers the join is kept.
    private List<TesTaskManager> Managers => _managers ??= [];
}
