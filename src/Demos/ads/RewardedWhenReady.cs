using Engine;
using Vornex;

namespace Demos;

/// <summary>Shows one rewarded video, at the level-complete placement, once the network has one ready.</summary>
public sealed class RewardedWhenReady : Behaviour
{
    protected override void OnUpdate()
    {
        if (AdWrapper.Rewarded is not { IsReady: true } rewarded)
        {
            return;
        }

        rewarded.ClearCallbacks().Show(RewardPlaceTo.String(RewardPlace.DebriefingCoins));
        Enabled = false;
    }
}
