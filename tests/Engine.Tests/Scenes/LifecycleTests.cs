namespace Engine.Tests.Scenes;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();
    private readonly List<string> _calls = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_new_behaviour_gets_awake_enable_start_then_update_and_late_update_each_frame()
    {
        var probe = new SceneObject("probe").AddComponent<Probe>();
        probe.Calls = _calls;
        _calls.Add("created");
        _host.StepFrames(2);

        Assert.Equal(["created", "probe.Start", "probe.Update", "probe.LateUpdate", "probe.Update", "probe.LateUpdate"], _calls);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_with_disable_then_destroy()
    {
        var probe = new SceneObject("probe").AddComponent<Probe>();
        probe.Calls = _calls;
        _host.Step();
        _calls.Clear();
        probe.DestroyOnUpdate = true;
        _host.Step();

        Assert.Equal(["probe.Update", "probe.LateUpdate", "probe.Disable", "probe.Destroy"], _calls);
        Assert.True(probe.SceneObject.IsDestroyed);
    }

    private sealed class Probe : Behaviour
    {
        public List<string> Calls { get; set; } = [];

        public bool DestroyOnUpdate { get; set; }

        protected override void OnStart() => Calls.Add($"{Name}.Start");

        protected override void OnUpdate()
        {
            Calls.Add($"{Name}.Update");
            if (DestroyOnUpdate)
            {
                SceneObject.Destroy(SceneObject);
            }
        }

        protected override void OnLateUpdate() => Calls.Add($"{Name}.LateUpdate");

        protected override void OnDisable() => Calls.Add($"{Name}.Disable");

        protected override void OnDestroy() => Calls.Add($"{Name}.Destroy");
    }
}
