namespace Harness.Scenes;

/// <summary>How much of a headless run is recorded, in frames of 1/60 s of game time.</summary>
internal static class RunLength
{
    public const int FrameRate = 60;

    /// <summary>Left out of the figures after the first touch: the first second of play.</summary>
    public const int WarmUpFrames = FrameRate;

    /// <summary>Recorded after the run ends, so the end's own work (screens opening) is in the figures.</summary>
    public const int FramesAfterTheEnd = FrameRate * 3;
}
