using Engine;

namespace Content;

/// <summary>
/// The template's three sample levels, each a walk from the start to a goal arch with damage
/// blocks and gems on the way, in rising difficulty: two blocks to step round, then a slalom
/// through five, then a longer pass with blocks that swing across the track.
/// </summary>
public static class SampleLevels
{
    public const string Meadow = "Sample Meadow";
    public const string Ridge = "Sample Ridge";
    public const string Pass = "Sample Pass";

    /// <summary>The object a level's entities lie under.</summary>
    public const string StageName = "Stage";

    internal static readonly SampleLevel[] All =
    [
        new(Meadow, SeasonPalette.Meadow, 26f,
            [new(-1.3f, 9f, 3f), new(1.4f, 17f, 3f)],
            [new(1.5f, 5f), new(1.5f, 8f), new(-1.6f, 13f), new(-1.6f, 16f), new(0f, 21f), new(0f, 23f)]),
        new(Ridge, SeasonPalette.Autumn, 34f,
            [new(-1.2f, 7f, 3.4f), new(1.2f, 12f, 3.4f), new(-1.2f, 17f, 3.4f), new(1.2f, 22f, 3.4f), new(0f, 28f, 2.4f)],
            [new(1.9f, 7f), new(-1.9f, 12f), new(1.9f, 17f), new(-1.9f, 22f), new(-2f, 28f), new(2f, 28f)]),
        new(Pass, SeasonPalette.Frost, 44f,
            [new(-1.5f, 7f, 2.8f), new(0f, 12f, 1.6f, 1.8f, 3f), new(1.5f, 17f, 2.8f), new(-1.6f, 22f, 2.6f), new(0f, 27f, 1.6f, 2f, 2.4f), new(1.6f, 32f, 2.6f), new(0f, 37f, 1.6f, 2.2f, 2f)],
            [new(1.8f, 7f), new(-2f, 12f), new(-1.6f, 17f), new(1.8f, 22f), new(2.2f, 27f), new(-1.8f, 32f), new(-2.2f, 37f), new(0f, 41f)]),
    ];

    public static void Register()
    {
        foreach (var level in All)
        {
            SceneCatalogue.Register(level.SceneName, aScene => SampleLevelBuilder.Build(aScene, level));
        }
    }
}
