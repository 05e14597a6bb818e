/// <summary>The mammoth that charges the finish once the spear is crafted.</summary>
public sealed class MammothEntry
{
    /// <summary>Length of the mammoth's body from its centre to tusks or tail, in units.</summary>
    public const float HalfLength = 2.2f;

    public const float DefaultReload = 0.5f;

    public const int DefaultHealth = 10;

    /// <summary>How far beyond the finish line the mammoth waits, to its centre, in units.</summary>
    public float Distance { get; init; } = 30f;

    /// <summary>Charging speed in units per second.</summary>
    public float Speed { get; init; } = 5f;

    /// <summary>Hits it takes to bring the mammoth down.</summary>
    public int Health { get; init; } = DefaultHealth;

    /// <summary>Seconds from one throw until the next spear is ready.</summary>
    public float Reload { get; init; } = DefaultReload;
}
