/*
 * Turns one decoration entry into a small group of coloured primitives under the level's stage. An
 * empty parent takes the entry's place, yaw and scale, and the shape then picks which parts are
 * hung on it, with offsets measured from a ground point at height 0. Nothing is kept between
 * calls, so entries can be built in any order.
 */
using System.Numerics;
using Engine;

/// <summary>Scenery from primitives: leafy trees, pines, bushes, boulders and hide tents.</summary>
public sealed class DecorationBuilder : IEntryBuilder<DecorationEntry>
{
    public void Build(DecorationEntry entry, LevelBuildContext context)
    {
        var piece = LevelPrimitive.Empty(entry.Shape.ToString(), context.Stage, new Vector3(entry.X, 0f, entry.Z), new Vector3(0f, entry.Yaw, 0f));
        // One uniform scale on the parent resizes parts and offsets together, so a piece keeps its
        // proportions and its foot stays at height 0.
        piece.Transform.LocalScale = new Vector3(entry.Scale);
        var at = piece.Transform;
        // A shape with no case here raises no error and leaves just the empty, named parent.
        switch (entry.Shape)
        {
            case DecorationShape.Tree:
                // A cylinder reaches its Y scale above and below its centre, so 0.8 at height 0.8
                // stands from 0 to 1.6.
                LevelPrimitive.Create("Trunk", PrimitiveShape.Cylinder, at, new Vector3(0f, 0.8f, 0f), new Vector3(0.35f, 0.8f, 0.35f), LevelPalette.Bark);
                LevelPrimitive.Create("Crown", PrimitiveShape.Sphere, at, new Vector3(0f, 2.4f, 0f), new Vector3(2.2f, 1.9f, 2.2f), LevelPalette.Leaves);
                LevelPrimitive.Create("Crown", PrimitiveShape.Sphere, at, new Vector3(0.5f, 3.1f, 0.2f), new Vector3(1.3f, 1.1f, 1.3f), LevelPalette.LeavesDark);
                break;
            case DecorationShape.Pine:
                LevelPrimitive.Create("Trunk", PrimitiveShape.Cylinder, at, new Vector3(0f, 0.5f, 0f), new Vector3(0.3f, 0.5f, 0.3f), LevelPalette.Bark);
                for (var tier = 0; tier < 3; tier++)
                {
                    // Widths run 2.2, 1.65, 1.1 at heights 1.6, 2.5, 3.4; a fifth tier would reach
                    // zero width.
                    var width = 2.2f - (tier * 0.55f);
                    LevelPrimitive.Create("Needles", PrimitiveShape.Cone, at, new Vector3(0f, 1.6f + (tier * 0.9f), 0f), new Vector3(width, 1.5f, width), tier % 2 == 0 ? LevelPalette.LeavesDark : LevelPalette.Leaves);
                }

                break;
            case DecorationShape.Bush:
                LevelPrimitive.Create("Leaves", PrimitiveShape.Sphere, at, new Vector3(0f, 0.4f, 0f), new Vector3(1.2f, 0.9f, 1.1f), LevelPalette.Bush);
                LevelPrimitive.Create("Leaves", PrimitiveShape.Sphere, at, new Vector3(0.55f, 0.3f, 0.2f), new Vector3(0.8f, 0.65f, 0.8f), LevelPalette.Leaves);
                break;
            case DecorationShape.Boulder:
                LevelPrimitive.Create("Boulder", PrimitiveShape.Sphere, at, new Vector3(0f, 0.45f, 0f), new Vector3(1.8f, 1.2f, 1.5f), LevelPalette.Rock, new Vector3(0f, 20f, 6f));
                LevelPrimitive.Create("Pebble", PrimitiveShape.Sphere, at, new Vector3(0.9f, 0.2f, -0.5f), new Vector3(0.6f, 0.45f, 0.55f), LevelPalette.Stone);
                break;
            case DecorationShape.Tent:
                LevelPrimitive.Create("Hide", PrimitiveShape.Cone, at, new Vector3(0f, 1.1f, 0f), new Vector3(2.4f, 2.2f, 2.4f), LevelPalette.Hide);
                // Spans 1.95 to 2.65.
                LevelPrimitive.Create("Poles", PrimitiveShape.Cylinder, at, new Vector3(0f, 2.3f, 0f), new Vector3(0.25f, 0.35f, 0.25f), LevelPalette.Bark);
                // At yaw 0 the opening faces −Z.
                LevelPrimitive.Create("Opening", PrimitiveShape.Cone, at, new Vector3(0f, 0.5f, -0.62f), new Vector3(0.7f, 1f, 0.1f), LevelPalette.FurDark);
                break;
        }
    }
}
