namespace Engine;

/// <summary>Where a playback first left its recording: the frame and second of the first checksum that differed, and what differed there.</summary>
public sealed record ReplayDifference(int Frame, double Second, string What)
{
    /// <summary>The second, the frame and what differed, as a sentence's end: "second 12 (frame 721): object … differs".</summary>
    public override string ToString() => $"second {Math.Floor(Second):0} (frame {Frame}): {What} differs";
}
