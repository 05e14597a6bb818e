using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;

namespace Benchmarks.Runner;

/// <summary>
/// One headless frame of the shipped greybox level mid-run: the runner moving, a finger on the
/// stick sweeping the hero from side to side, the camera following. The runner loops back to the
/// start line every 15 s of play, so every measured frame has the level's pick-ups ahead of it.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[MinColumn]
[MaxColumn]
public class RunnerFrameBenchmark
{
    private const int FramesPerLap = 900;
    private static readonly Vector2 _stick = new(270f, 200f);

    private HeadlessHost? _host;
    private Transform? _runner;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessHost.Start(strict: false);
        var level = RunnerLevels.RegisterFolder().First(static level => level.Scene == "Valley");
        SceneCatalogue.Register("Benchmark Run", scene =>
        {
            LevelBuilder.Build(level, scene);
            StickCanvas.Build(scene);
        });
        SceneManager.LoadScene("Benchmark Run");
        _host.StepFrames(2);
        _host.Press(_stick);
        _host.StepFrames(30);
        _runner = Player.instance!.Transform;
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark]
    public void Frame()
    {
        _frame++;
        if (_frame % FramesPerLap == 0)
        {
            _runner!.Position = Vector3.Zero;
        }

        _host!.Drag(_stick + new Vector2(MathF.Sin(_frame * 0.05f) * 100f, 0f));
        _host.Step();
    }
}
