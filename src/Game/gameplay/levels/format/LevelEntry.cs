using System.Text.Json.Serialization;

/// <summary>Something placed along the track at <see cref="Z"/>, named in its file by "kind".</summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "kind", UnknownDerivedTypeHandling = JsonUnknownDerivedTypeHandling.FailSerialization)]
[JsonDerivedType(typeof(WoodEntry), "wood")]
[JsonDerivedType(typeof(StoneEntry), "stone")]
[JsonDerivedType(typeof(RockEntry), "rock")]
[JsonDerivedType(typeof(BridgeEntry), "bridge")]
[JsonDerivedType(typeof(SiteEntry), "site")]
[JsonDerivedType(typeof(DecorationEntry), "decoration")]
public abstract class LevelEntry
{
    /// <summary>Distance from the start line, in units.</summary>
    [JsonRequired]
    public float Z { get; init; }
}
