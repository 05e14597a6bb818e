namespace Engine.Tests;

/// <summary>
/// A behaviour that writes every callback it gets, as "name.Callback", to one journal that each
/// run starts empty, and runs an optional action in each callback.
/// </summary>
internal class Probe : Behaviour
{
    static Probe() => ProcessState.Register(Journal.Clear);

    public static List<string> Journal { get; } = [];

    public Action? WhenAwake { get; set; }

    public Action? WhenEnabled { get; set; }

    public Action? WhenUpdated { get; set; }

    public Action? WhenDisabled { get; set; }

    public Action? WhenDestroyed { get; set; }

    /// <summary>An object that is switched off, so that actions can be set before its first callback.</summary>
    public static Probe OnDormant(string name, Transform? parent = null)
    {
        var owner = new SceneObject(name, parent);
        owner.SetActive(false);
        return owner.AddComponent<Probe>();
    }

    /// <summary>The journal entries of one object, in order.</summary>
    public static List<string> EntriesOf(string name) => [.. Journal.Where(entry => entry.StartsWith(name + ".", StringComparison.Ordinal))];

    protected override void OnAwake() => Record("Awake", WhenAwake);

    protected override void OnEnable() => Record("Enable", WhenEnabled);

    protected override void OnStart() => Record("Start", null);

    protected override void OnUpdate() => Record("Update", WhenUpdated);

    protected override void OnLateUpdate() => Record("LateUpdate", null);

    protected override void OnDisable() => Record("Disable", WhenDisabled);

    protected override void OnDestroy() => Record("Destroy", WhenDestroyed);

    protected void Record(string callback, Action? action)
    {
        Journal.Add($"{Name}.{callback}");
        action?.Invoke();
    }
}

/// <summary>A <see cref="Probe"/> that also takes the fixed-step call.</summary>
internal sealed class FixedProbe : Probe
{
    protected override void OnFixedUpdate() => Record("FixedUpdate", null);
}
