namespace Robustness.Kills;

/// <summary>
/// What the kill runs saw: how many kills, how many caught a write half done (a temporary file
/// left beside the store), the milliseconds from the game's start to its first save, and the faults.
/// </summary>
internal sealed record KillResult(int Seed, int Kills, int MidWrite, IReadOnlyList<double> FirstSaveMilliseconds, int SavesSeen, IReadOnlyList<string> Faults);
