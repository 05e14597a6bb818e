using Engine;

namespace Tessery.Core;

/// <summary>
/// The process-wide facade of the entity-system core: the root scenario "Systems" that every
/// system hangs from, plus the registered entities and their families.
/// </summary>
public static partial class TesEngine
{
    public const string RootScenarioName = "Systems";

    private static TesScenario _scenario = new(RootScenarioName);

    static TesEngine() => ProcessState.Register(ResetState);

    /// <summary>The root scenario; every root operation forwards to it.</summary>
    public static TesScenario Scenario
    {
        get => _scenario;
        set => _scenario = value;
    }

    public static T Add<T>(int aPriority)
        where T : ISystem, new() => _scenario.Add<T>(aPriority);

    public static ISystem Add(ISystem aSystem, int aPriority) => _scenario.Add(aSystem, aPriority);

    public static T? Remove<T>()
        where T : class => _scenario.Remove<T>();

    public static ISystem Remove(ISystem aSystem) => _scenario.Remove(aSystem);

    public static T? Get<T>()
        where T : class => _scenario.Get<T>();

    public static void Initialize() => _scenario.Initialize();

    public static void Deinitialize() => _scenario.Deinitialize();

    public static void Execute() => _scenario.Execute();

    public static void ExecuteFixed() => _scenario.ExecuteFixed();

    public static void Cleanup() => _scenario.Cleanup();

    public static void Disable() => _scenario.Disable();

    public static void Enable() => _scenario.Enable();

    public static void Reset() => _scenario.Reset();

    private static void ResetState()
    {
        _scenario = new TesScenario(RootScenarioName);
        _families.Clear();
        _familySnapshot = [];
        _entities.Clear();
    }
}
