namespace Robustness.Soak;

/// <summary>The soak's player waited longer than any screen should take for what it needed to go on.</summary>
internal sealed class StuckException(string aMessage) : Exception(aMessage);
