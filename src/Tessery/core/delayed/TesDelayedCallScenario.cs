using Engine;

namespace Tessery.Core;

/// <summary>
/// Counts every delayed call down once per frame. Calls scheduled or killed during the frame
/// step are recorded and applied, in request order, when the step ends.
/// </summary>
public class TesDelayedCallScenario : TesScenario
{
    public const string ScenarioName = "Delayed Call Scenario";

    private int _lockCount;
    private List<DelayedCall>? _delayedCalls;
    private List<(DelayedCall Call, PendingChange Change)>? _callPending;

    public TesDelayedCallScenario()
        : base(ScenarioName)
    {
    }

    /// <summary>The calls waiting to fire, for inspection.</summary>
    public int Count => _delayedCalls?.Count ?? 0;

    public void Add(DelayedCall aDelayedCall)
    {
        if (_lockCount >= 1)
        {
            Pending.Add((aDelayedCall, PendingChange.Add));
            return;
        }

        Calls.Add(aDelayedCall);
    }

    public void Remove(DelayedCall aDelayedCall)
    {
        if (_lockCount >= 1)
        {
            Pending.Add((aDelayedCall, PendingChange.Remove));
            return;
        }

        _delayedCalls?.Remove(aDelayedCall);
    }

    /// <summary>Drops every waiting call; recorded changes stay.</summary>
    public void Clear() => _delayedCalls?.Clear();

    public new void Lock() => _lockCount++;

    public new void Unlock()
    {
        _lockCount--;
        if (_lockCount <= 0)
        {
            _lockCount = 0;
            ApplyPending();
        }
    }

    public new void ApplyPending()
    {
        if (_callPending is null)
        {
            return;
        }

        var count = _callPending.Count;
        for (var i = 0; i < count; i++)
        {
            var (call, change) = _callPending[i];
            if (change == PendingChange.Remove)
            {
                Remove(call);
            }
            else
            {
                Add(call);
            }
        }

        _callPending.Clear();
    }

    public override void AddedToEngine()
    {
        _delayedCalls ??= [];
        _callPending ??= [];
    }

    /// <summary>Detaching discards every waiting call without firing it.</summary>
    public override void RemovedFromEngine()
    {
        _delayedCalls?.Clear();
        _callPending?.Clear();
        _delayedCalls = null;
        _callPending = null;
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

    private List<(DelayedCall Call, PendingChange Change)> Pending => _callPending ??= [];
}
