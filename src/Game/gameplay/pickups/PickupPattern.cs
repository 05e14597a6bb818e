/// <summary>How the items of a pick-up group are laid out along the track.</summary>
public enum PickupPattern
{
    /// <summary>One straight line at the group's x.</summary>
    Line,

    /// <summary>A snake about the group's x, swinging by its amplitude.</summary>
    Wave,
}
