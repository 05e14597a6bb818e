/*
 * Holds the colour sets that SampleLevelBuilder and SeasonScenery read to paint a level, one
 * shared immutable instance per season. A level picks its season by reference, so editing one
 * changes each level that uses it.
 */
using Engine;

namespace Content;

/// <summary>The colours and fog of one season of the sample levels and the practice stages.</summary>
public sealed record SeasonPalette(
    Color Sky,
    Color Ground,
    Color TrackLight,
    Color TrackDark,
    Color Trunk,
    Color Crown,
    Color Rock,
    Color Pickup,
    float FogStart,
    float FogEnd)
{
    /// <summary>
    /// Arguments are positional and the first eight share a type, so swapping two still compiles
    /// and only shows as wrong colours.
    /// </summary>
    public static readonly SeasonPalette Meadow = new(
        new Color(0.62f, 0.8f, 0.95f), new Color(0.42f, 0.68f, 0.32f), new Color(0.93f, 0.8f, 0.56f), new Color(0.87f, 0.73f, 0.5f),
        new Color(0.45f, 0.3f, 0.18f), new Color(0.2f, 0.52f, 0.27f), new Color(0.6f, 0.6f, 0.62f), new Color(1f, 0.82f, 0.25f), 25f, 100f);

    public static readonly SeasonPalette Autumn = new(
        new Color(0.95f, 0.78f, 0.6f), new Color(0.62f, 0.55f, 0.3f), new Color(0.78f, 0.62f, 0.45f), new Color(0.7f, 0.55f, 0.4f),
        new Color(0.4f, 0.26f, 0.16f), new Color(0.86f, 0.42f, 0.16f), new Color(0.55f, 0.5f, 0.47f), new Color(1f, 0.9f, 0.35f), 20f, 90f);

    /// <summary>
    /// Has the nearest fog, from 18 to 80, against 25 to 100 for Meadow.
    /// </summary>
    public static readonly SeasonPalette Frost = new(
        new Color(0.78f, 0.86f, 0.95f), new Color(0.92f, 0.95f, 0.98f), new Color(0.7f, 0.8f, 0.9f), new Color(0.63f, 0.73f, 0.85f),
        new Color(0.35f, 0.28f, 0.24f), new Color(0.2f, 0.4f, 0.36f), new Color(0.55f, 0.62f, 0.7f), new Color(0.35f, 0.75f, 1f), 18f, 80f);

    /// <summary>Eyes, and the dark squares of a chequered banner.</summary>
    public static readonly Color Ink = new(0.1f, 0.09f, 0.12f);
}
