/// <summary>
/// How close the hero must come to a thing on the track to touch it, as the level builder makes
/// the triggers (the hero's as the runner builder sizes it, a pick-up's 1 wide), with a margin for the bot,
/// which means to take what it aims at and to miss what it avoids by a clear distance.
/// </summary>
public static class Reach
{
    /// <summary>Half the width and depth of the hero's trigger.</summary>
    public static readonly float HeroHalf = RunnerBuilder.HeroTriggerSize.X * 0.5f;

    /// <summary>How far off an item's line the bot may pass and still be sure to take it (contact happens within 0.9).</summary>
    public const float Take = 0.5f;

    /// <summary>The room the bot keeps from everything it means to avoid, beyond contact.</summary>
    public const float Clearance = 0.3f;
}
