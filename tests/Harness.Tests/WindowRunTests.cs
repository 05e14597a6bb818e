/*
 * Parses one sample benchmark line together with separately measured resident memory, and checks
 * the figures WindowRun takes from each.
 */
using Harness.Launching;
using Harness.Measuring;

namespace Harness.Tests;

public sealed class WindowRunTests
{
    [Fact]
    public void The_game_s_benchmark_line_gives_its_figures_and_the_managed_heap_beside_the_resident_set()
    {
        const string line = "Benchmark of 'Campaign', 36 frames at 540x960, 15 cores, llvmpipe (LLVM 15.0.6, 256 bits): 106.1 fps, frame 9.42 ms median, 142.19 ms p99; "
            + "257 draws, 70941 vertices; engine 0.52 ms, 3D 6.37 ms, 2D 0.10 ms, present 1.98 ms; managed heap 32.5 MiB committed";

        var run = WindowRun.Parse(line, 0.8, new ResidentMemory(200 << 20, 100 << 20, 60 << 20));

        Assert.Equal((106.1, 9.42, 142.19, 257, "llvmpipe (LLVM 15.0.6, 256 bits)"), (run.FramesPerSecond, run.MedianFrame, run.Percentile99Frame, run.DrawCalls, run.Renderer));
        // The line gives MiB, so 32.5 becomes 34,078,720 bytes.
        Assert.Equal((long)(32.5 * 1048576), run.Memory!.Managed);
        // The total remains the 200 MiB passed in, without the managed heap added.
        Assert.Equal(200L << 20, run.Memory.Total);
    }
}
