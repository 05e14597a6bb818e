using System.Numerics;
using Engine;

/// <summary>Makes a bridge slot a <see cref="BridgeBlock"/> that lays its plank, with splinters where it lands.</summary>
public static class BridgeRig
{
    public static BridgeBlock Attach(SceneObject slot, SceneObject plank, bool firstBlock, bool lastBlock)
    {
        var dust = RunnerEffects.PlankDust(plank.Transform.Parent ?? slot.Transform, plank.Transform.LocalPosition + new Vector3(0f, 0.2f, 0f));
        var block = slot.AddComponent<BridgeBlock>();
        block.Wire(plank, firstBlock, lastBlock, dust);
        return block;
    }
}
