using System.Reflection;

namespace GameTests.Content;

/// <summary>
/// Whole scenes played headless with the same script end with every object in the same pose,
/// whether played again in the same process or in another one: nothing they do may depend on
/// which process runs them (hash seeds, entropy) or on what that process ran before.
/// </summary>
public sealed class SceneReplayTests
{
    private const int Frames = 600;

    // The physics demo and a runner level bring the simulation in, the shell its randomness.
    private static readonly string[] _scenes = ["physics", "Runner", "Shell", "Meadow", "screens-run"];

    [Fact]
    public void The_same_script_ends_in_the_same_poses_in_one_process_and_in_two()
    {
        var first = Replay();
        var second = Replay();

        Assert.Equal(first, second);
        var passes = first.GroupBy(line => line[..line.IndexOf(' ', StringComparison.Ordinal)]).ToArray();
        Assert.Equal(2, passes.Length);
        Assert.All(_scenes, scene => Assert.Contains(passes[0], line => line.StartsWith($"1 {scene} ", StringComparison.Ordinal)));
        Assert.Equal(passes[0].Select(line => line[2..]), passes[1].Select(line => line[2..]));
    }

    private static string[] Replay()
    {
        var tool = typeof(SceneReplayTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(attribute => attribute.Key == "SceneReplay").Value!;
        using var replay = DotnetProcess.Start(tool, [Frames.ToString(System.Globalization.CultureInfo.InvariantCulture), .. _scenes]);
        var errors = replay.StandardError.ReadToEndAsync();
        var output = replay.StandardOutput.ReadToEnd();
        replay.WaitForExit();
        Assert.True(replay.ExitCode == 0, $"the replay failed: {errors.Result}");
        return output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}
