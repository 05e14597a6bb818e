namespace Engine;

/// <summary>Where a playback first left its recording: the frame and second of the first checksum that differed, and what differed there.</summary>
public sealed record ReplayDifference(int Frame, double Second, string What)
{
    public override string ToString() => $"second {Math.Floor(Second):0} (frame {Frame}): {What} differs";
}
