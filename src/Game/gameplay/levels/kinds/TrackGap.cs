/// <summary>A stretch of track with no ground, from <see cref="From"/> to <see cref="To"/> along it.</summary>
public readonly record struct TrackGap(float From, float To)
{
    /// <summary>Whether <paramref name="z"/> lies over the gap or up to <paramref name="lead"/> before it.</summary>
    public bool Covers(float z, float lead = 0f) => z >= From - lead && z <= To;
}
