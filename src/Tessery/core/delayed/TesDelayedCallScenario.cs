using Engine;

namespace Tessery.Core;

/// <summary>
/// Counts every delayed call down once per frame. Calls scheduled or killed during the frame
/// step are recorded and applied, in request order, when the step ends.
/// </summary>
public class TesDelayedCallScenario : TesScenario, IDeferredTarget<DelayedCall>
{
    public const string ScenarioName = "Delayed Call Scenario";

    // Its own deferral for timer changes, apart from the scenario's lock on its systems.
    private readonly DeferredChanges<DelayedCall> _callPending = new();
    private List<DelayedCall>? _delayedCalls;

    public TesDelayedCallScenario()
        : base(ScenarioName)
    {
    }

    /// <summary>The calls waiting to fire, for inspection.</summary>
    public int Count => _delayedCalls?.Count ?? 0;

    public void Add(DelayedCall aDelayedCall)
    {
        if (_callPending.IsLocked)
        {
            _callPending.RecordAdd(aDelayedCall);
            return;
        }

        Calls.Add(aDelayedCall);
    }

    public void Remove(DelayedCall aDelayedCall)
    {
        if (_callPending.IsLocked)
        {
            _callPending.RecordRemove(aDelayedCall);
            return;
        }

        _delayedCalls?.Remove(aDelayedCall);
    }

    /// <summary>Drops every waiting call; recorded changes stay.</summary>
    public void Clear() => _delayedCalls?.Clear();

    public new void Lock() => _callPending.Lock();

    public new void Unlock() => _callPending.Unlock(this);

    public new void ApplyPending() => _callPending.Apply(this);

    public override void AddedToEngine() => _delayedCalls ??= [];

    /// <summary>Detaching discards every waiting call without firing it.</summary>
    public override void RemovedFromEngine()
    {
        _delayedCalls?.Clear();
        _callPending.Discard();
        _delayedCalls = null;
    }

    /// <summary>
    /// Runs the scenario's own systems, then counts the calls down (whether or not the scenario
    /// is enabled). A throwing function still ends the step: the deferral counter drops and
    /// recorded changes apply, so later calls are not left pending for ever.
    /// </summary>
    public override void Execute()
    {
        base.Execute();
        Lock();
        try
        {
            CountDown(Time.DeltaTime);
        }
        finally
        {
            Unlock();
        }
    }

    private void CountDown(float aElapsed)
    {
        var calls = Calls;
        for (var i = calls.Count - 1; i >= 0; i = Math.Min(i, calls.Count) - 1)
        {
            if (calls[i].Update(aElapsed))
            {
                calls.RemoveAt(i);
            }
        }
    }

    // Created on demand as well, so a call scheduled while the root defers the join is kept.
    private List<DelayedCall> Calls => _delayedCalls ??= [];

    void IDeferredTarget<DelayedCall>.ApplyAdd(DelayedCall aItem) => Add(aItem);

    void IDeferredTarget<DelayedCall>.ApplyRemove(DelayedCall aItem) => Remove(aItem);
}
