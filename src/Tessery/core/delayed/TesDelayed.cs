/*
 * Turns a delay and a function with up to four bound arguments into a DelayedCall, and hands it to
 * one shared TesDelayedCallScenario that counts it down. Each Call overload ends in Schedule,
 * which reaches the scenario through the Scenario property, so the first call also joins it to the
 * engine. Reset, registered with ProcessState, forgets that scenario so that the next use creates
 * another.
 */
using Engine;

namespace Tessery.Core;

/// <summary>Schedules functions after a number of seconds of game time.</summary>
public static class TesDelayed
{
    /// <summary>The timer scenario's priority in the root: after every priority-0 system.</summary>
    public const int ScenarioPriority = -1;

    private static bool _isInitialized;
    private static TesDelayedCallScenario? _scenario;

    static TesDelayed() => ProcessState.Register(Reset);

    /// <summary>The timer scenario, joined to the root scenario on first use.</summary>
    public static TesDelayedCallScenario Scenario
    {
        get
        {
            if (!_isInitialized)
            {
                _scenario = TesEngine.Add<TesDelayedCallScenario>(ScenarioPriority);
                // Set only after Add returns, so if Add throws, the next access tries again.
                _isInitialized = true;
            }

            return _scenario!;
        }
    }

    public static DelayedCall Call(float aDelay, Action aFunc) => Schedule(new DelayedCall().SetProcess(aFunc), aDelay);

    public static DelayedCall Call<T1>(float aDelay, Action<T1> aFunc, T1 aArg1) =>
        Schedule(new DelayedCall<T1>().SetProcess(aFunc).SetArgumens(aArg1), aDelay);

    public static DelayedCall Call<T1, T2>(float aDelay, Action<T1, T2> aFunc, T1 aArg1, T2 aArg2) =>
        Schedule(new DelayedCall<T1, T2>().SetProcess(aFunc).SetArgumens(aArg1, aArg2), aDelay);

    public static DelayedCall Call<T1, T2, T3>(float aDelay, Action<T1, T2, T3> aFunc, T1 aArg1, T2 aArg2, T3 aArg3) =>
        Schedule(new DelayedCall<T1, T2, T3>().SetProcess(aFunc).SetArgumens(aArg1, aArg2, aArg3), aDelay);

    public static DelayedCall Call<T1, T2, T3, T4>(float aDelay, Action<T1, T2, T3, T4> aFunc, T1 aArg1, T2 aArg2, T3 aArg3, T4 aArg4) =>
        Schedule(new DelayedCall<T1, T2, T3, T4>().SetProcess(aFunc).SetArgumens(aArg1, aArg2, aArg3, aArg4), aDelay);

    private static DelayedCall Schedule(DelayedCall aCall, float aDelay)
    {
        // Set before the call is handed over, because an unlocked scenario lists it at once.
        aCall.delay = aDelay;
        Scenario.Add(aCall);
        return aCall;
    }

    private static void Reset()
    {
        // Both fields go together: the getter tests only this flag.
        _isInitialized = false;
        _scenario = null;
    }
}
