/*
 * Builds one rock from its entry: an empty root at ground level carries the trigger and three
 * spheres scaled by the entry's size, then the rig receives the finished object.
 */
using System.Numerics;
using Engine;

/// <summary>A rock on the track: a boulder with two smaller stones against it, over a trigger volume.</summary>
public sealed class RockBuilder : IEntryBuilder<RockEntry>
{
    public void Build(RockEntry entry, LevelBuildContext context)
    {
        var size = entry.Size;
        var rock = LevelPrimitive.Empty("Rock", context.Stage, new Vector3(entry.X, 0f, entry.Z));
        // Route planning and the editor's footprint also use half the size to each side, 0.6 for a
        // size of 1.2, so keep them in step.
        LevelPrimitive.Trigger(rock, new Vector3(size, 1.6f, size), new Vector3(0f, 0.8f, 0f));
        LevelPrimitive.Create("Boulder", PrimitiveShape.Sphere, rock.Transform, new Vector3(0f, size * 0.38f, 0f), new Vector3(size, size * 0.85f, size * 0.9f), LevelPalette.Rock, new Vector3(0f, 30f, 8f));
        LevelPrimitive.Create("Stone", PrimitiveShape.Sphere, rock.Transform, new Vector3(size * 0.42f, size * 0.18f, -size * 0.3f), new Vector3(size * 0.45f, size * 0.38f, size * 0.42f), LevelPalette.StoneDark);
        LevelPrimitive.Create("Stone", PrimitiveShape.Sphere, rock.Transform, new Vector3(-size * 0.4f, size * 0.14f, -size * 0.2f), new Vector3(size * 0.35f, size * 0.3f, size * 0.32f), LevelPalette.Stone);
        RockRig.Attach(rock, size);
    }
}
