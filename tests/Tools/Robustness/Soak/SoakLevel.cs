namespace Robustness.Soak;

/// <summary>
/// One level of the soak: its number in the flow, the level's name, the census on its start screen, and how it ended.
/// A value in a list made to size, so that what the soak keeps of each level is no part of the memory it measures.
/// </summary>
internal readonly record struct SoakLevel(string Flow, int Number, string Level, Census Census, string Outcome);
