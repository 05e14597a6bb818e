using Engine;
using Tessery.Core;

namespace Vornex;

/// <summary>
/// A delayed call counted in real time (clamped like the frame time), so that a screen opened
/// over a paused game still closes and hands control back.
/// </summary>
public sealed class MenuDelay : DelayedCall
{
    public static DelayedCall Call(float aDelay, Action aFunc)
    {
        var call = new MenuDelay { delay = aDelay };
        call.SetProcess(aFunc);
        TesDelayed.Scenario.Add(call);
        return call;
    }

    public override bool Update(float aDeltaTime) => base.Update(Math.Min(Time.UnscaledDeltaTime, Time.MaximumDeltaTime));
}
