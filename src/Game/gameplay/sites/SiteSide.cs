/// <summary>Which side of the track a building site stands on.</summary>
public enum SiteSide
{
    Left,
    Right,
}
