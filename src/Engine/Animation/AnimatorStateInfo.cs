namespace Engine;

/// <summary>
/// What a layer of an animator plays: the state's name, the clip length, and the time played
/// as a fraction of the length (past 1 once a one-shot clip has ended, or after each loop).
/// </summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, bool IsLooping)
{
    /// <summary>A one-shot clip that has reached its end and holds its last pose.</summary>
    public bool HasEnded => !IsLooping && NormalizedTime >= 1f;

    /// <summary>Whether the state is called <paramref name="name"/>, compared ordinally.</summary>
    public bool IsName(string name) => string.Equals(Name, name, StringComparison.Ordinal);
}
