using Engine;

namespace Vornex;

/// <summary>
/// Puts the outside services' wrappers on the start-up scene's object: analytics first (the
/// others report through it), then the remote configuration with its items, then advertising.
/// </summary>
public static class ShellServices
{
    public static void AddTo(SceneObject aHolder)
    {
        aHolder.AddComponent<StatsWrapper>();
        var remoteConfig = ShellRemoteConfig.AddTo(aHolder);
        remoteConfig.EventConfigUpdate += RunExampleDecisionOnce;
        aHolder.AddComponent<AdWrapper>();
    }

    // Shows the A/B path working end to end: the first configuration picks the example's variant.
    private static void RunExampleDecisionOnce()
    {
        if (RemoteConfig.Current is { } current)
        {
            current.EventConfigUpdate -= RunExampleDecisionOnce;
        }

        RemoteConfig.GetDecision(ExperimentId.DecisionTest)?.Execute();
    }
}
