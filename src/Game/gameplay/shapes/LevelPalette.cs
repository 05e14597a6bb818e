/*
 * Names the flat colours for level pieces as red, green and blue fractions from 0 to 1, the form
 * LevelPrimitive.Create takes for a piece's renderer. The fields are readonly, so a colour is
 * changed here and not during a run.
 */
using Engine;

/// <summary>The colours of the things a level holds, shared by every level so that a log always looks like a log.</summary>
public static class LevelPalette
{
    public static readonly Color Wood = new(0.66f, 0.43f, 0.22f);
    public static readonly Color WoodEnd = new(0.9f, 0.72f, 0.45f);
    public static readonly Color Bark = new(0.43f, 0.28f, 0.16f);
    public static readonly Color Stone = new(0.63f, 0.64f, 0.68f);
    /// <summary>
    /// About 0.15 below Stone in each channel, but not computed from it: a new Stone needs a new
    /// value here to keep the step.
    /// </summary>
    public static readonly Color StoneDark = new(0.47f, 0.48f, 0.53f);
    public static readonly Color Rock = new(0.42f, 0.4f, 0.44f);
    public static readonly Color Leaves = new(0.22f, 0.55f, 0.28f);
    public static readonly Color LeavesDark = new(0.15f, 0.42f, 0.24f);
    public static readonly Color Bush = new(0.3f, 0.62f, 0.3f);
    public static readonly Color Hide = new(0.78f, 0.62f, 0.42f);
    public static readonly Color Dirt = new(0.58f, 0.45f, 0.32f);
    public static readonly Color Rope = new(0.86f, 0.78f, 0.58f);
    public static readonly Color Water = new(0.22f, 0.45f, 0.68f);
    public static readonly Color Banner = new(0.9f, 0.3f, 0.22f);
    public static readonly Color Chalk = new(0.97f, 0.96f, 0.92f);
    public static readonly Color Charcoal = new(0.2f, 0.2f, 0.23f);
    public static readonly Color Gold = new(1f, 0.8f, 0.25f);
    public static readonly Color FurDark = new(0.34f, 0.22f, 0.15f);
}
