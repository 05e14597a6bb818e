using System.Numerics;

/// <summary>A group of collectable items: <see cref="Count"/> of them, <see cref="Spacing"/> apart in a <see cref="Pattern"/>.</summary>
public abstract class PickupEntry : LevelEntry
{
    /// <summary>Depth of each item's trigger along the track, in units.</summary>
    public const float TriggerDepth = 1f;

    /// <summary>Items of a wave swing through one full period every this many items.</summary>
    private const float WaveItemsPerPeriod = 8f;

    public float X { get; init; }

    public int Count { get; init; } = 1;

    /// <summary>Distance between neighbouring items, in units.</summary>
    public float Spacing { get; init; } = 1.5f;

    public PickupPattern Pattern { get; init; } = PickupPattern.Line;

    /// <summary>How far a wave swings to either side of <see cref="LevelEntry.Z"/>'s line at <see cref="X"/>.</summary>
    public float Amplitude { get; init; } = 1f;

    /// <summary>Puts one of this group's items on top of <paramref name="hero"/>'s cart, as taking it does.</summary>
    public abstract void StackOn(IRunnerHero hero);

    /// <summary>Where item <paramref name="index"/> lies on the track: x across, y along.</summary>
    public Vector2 ItemPosition(int index) => Pattern switch
    {
        PickupPattern.Wave => new Vector2(X + (Amplitude * MathF.Sin(index * MathF.Tau / WaveItemsPerPeriod)), Z + (index * Spacing)),
        _ => new Vector2(X, Z + (index * Spacing)),
    };
}
