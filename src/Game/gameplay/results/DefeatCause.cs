/// <summary>What ended a lost run.</summary>
public enum DefeatCause
{
    /// <summary>The hero ran out of items on a bridge and fell.</summary>
    FellIntoRiver,

    /// <summary>The hero ran into a rock on the track.</summary>
    RanIntoRock,

    /// <summary>The mammoth reached the finish, where the camp is.</summary>
    MammothReachedCamp,
}
