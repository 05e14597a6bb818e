namespace Robustness.Soak;

/// <summary>One level of the soak: its number in the flow, the level's name, the census on its start screen, and how it ended.</summary>
internal sealed record SoakLevel(string Flow, int Number, string Level, Census Census, string Outcome);
