/// <summary>What a defeat screen says about a <see cref="DefeatCause"/>: the cause, and a one-line tip for the next try.</summary>
public static class DefeatCauseText
{
    public static string Title(DefeatCause cause) => cause switch
    {
        DefeatCause.FellIntoRiver => "You fell into the river",
        DefeatCause.RanIntoRock => "You ran into a rock",
        DefeatCause.MammothReachedCamp => "The mammoth reached the camp",
        _ => throw new ArgumentOutOfRangeException(nameof(cause), cause, null),
    };

    public static string Tip(DefeatCause cause) => cause switch
    {
        DefeatCause.FellIntoRiver => "Carry enough items for each bridge",
        DefeatCause.RanIntoRock => "Steer around the rocks on the track",
        DefeatCause.MammothReachedCamp => "Craft the spear and throw it fast",
        _ => throw new ArgumentOutOfRangeException(nameof(cause), cause, null),
    };
}
