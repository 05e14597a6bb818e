using System.Numerics;
using Engine;
using Harness.Measuring;

namespace Harness.Scenes;

/// <summary>
/// A runner level's run as both level measurements play it: the scripted finger presses the stick
/// and steers until the hero retires, then a few seconds more.
/// </summary>
internal static class SteeredRun
{
    public const int MaxFrames = RunLength.FrameRate * 120;

    private static readonly Vector2 _stickPress = new(270f, 200f);

    /// <summary>A recorder with room for the longest run.</summary>
    public static FrameRecorder Recorder() => new(MaxFrames + RunLength.FramesAfterTheEnd + 1);

    /// <summary>Plays the loaded level to its end; the frame its steady part starts at, whether the run ended, and how.</summary>
    public static (int SteadyFrom, bool Ended, string Outcome) Play(HeadlessHost host, FrameRecorder recorder, LevelData level)
    {
        var pilot = new Pilot(_stickPress);
        var hero = SceneObject.FindObjectOfType<Hero>()!.SceneObject;
        var steadyFrom = recorder.Count + RunLength.WarmUpFrames;
        host.Press(pilot.Finger);
        var endedAt = -1;
        while (recorder.Count < MaxFrames && (endedAt < 0 || recorder.Count - endedAt < RunLength.FramesAfterTheEnd))
        {
            pilot.Steer(host, Player.instance!.Transform.Position.Z);
            recorder.Step(host);
            if (endedAt < 0 && hero.Tag == Player.RetiredTag)
            {
                endedAt = recorder.Count;
            }
        }

        host.Release(pilot.Finger);
        var reached = Player.instance!.Transform.Position.Z;
        var outcome = endedAt < 0
            ? $"still running after {MaxFrames / RunLength.FrameRate} s at z {reached:F0}"
            : $"run ended at z {reached:F0} (finish at z {level.Finish.Z:F0})";
        return (steadyFrom, endedAt >= 0, outcome);
    }
}
