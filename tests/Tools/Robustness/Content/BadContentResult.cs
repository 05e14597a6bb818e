namespace Robustness.Content;

/// <summary>What one case gave: the message that told of it (null when none did) and whether the game still played, with why not.</summary>
internal sealed record BadContentResult(BadContentCase Case, string? Message, string? NotPlaying)
{
    public bool Passed => Message is not null && NotPlaying is null;
}
