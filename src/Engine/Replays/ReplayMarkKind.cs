namespace Engine;

/// <summary>What a mark in a recording says happened.</summary>
public enum ReplayMarkKind : byte
{
    /// <summary>A level attempt begins; the mark's text names the level.</summary>
    AttemptStarted = 1,

    /// <summary>A level attempt ends; the mark's text says how (won, lost, left).</summary>
    AttemptEnded = 2,
}
