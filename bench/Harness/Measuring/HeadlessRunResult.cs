namespace Harness.Measuring;

/// <summary>What one headless run measured, handed from the child process that ran it to the harness as JSON.</summary>
internal sealed record HeadlessRunResult(
    string Subject,
    string Outcome,
    FrameSeries Frames,
    LevelChange? Change,
    ResidentMemory? Memory);
