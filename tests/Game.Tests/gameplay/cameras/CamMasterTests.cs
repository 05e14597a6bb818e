/*
 * Checks the camera's moves between the running view, the bridge view and the building site's
 * view, frame by frame, against named viewpoint objects in the scene. Most tests let the start
 * blend finish, note the camera's pose, ask for a view, step the host, and ask for the default
 * view again, which must restore the noted pose. With following on, that pose also shifts sideways
 * with the hero. Poses are local ones, and a blend takes its first step in the frame of the call,
 * which the frame counts allow for.
 */
using System.Numerics;
using Engine;

namespace GameTests.Gameplay;

public sealed class CamMasterTests
{
    private const string Following = """
        {
          "scene": "Test Run",
          "trackLength": 100,
          "camera": { "follow": true },
          "finish": { "z": 90 },
          "mammoth": {}
        }
        """;

    [Fact]
    public void The_start_blends_to_the_running_view_in_half_a_second()
    {
        using var run = new RunnerRun();
        var view = Viewpoint("Cam Point Default");

        // The frame the blend is asked in takes its first step: 30 steps of 1/60 s.
        run.Player.StartGame();
        // StartGame took step 1 and these take steps 2 to 29, so the camera must still be short of
        // the view; the single step after them is the 30th and has to land on it.
        run.Host.StepFrames(28);
        Assert.NotEqual(view.Position, run.Camera.Transform.LocalPosition);
        run.Host.Step();

        AssertPose(view, run.Camera.Transform);
    }

    [Fact]
    public void A_bridge_s_view_comes_back_to_exactly_the_pose_before_it()
    {
        using var run = Started(RunnerRun.Level);
        var before = Pose(run.Camera.Transform);

        run.Camera.BridgeCam();
        run.Host.StepSeconds(0.5f);
        AssertPose(Viewpoint("Cam Point Bridge"), run.Camera.Transform);
        run.Camera.DefaultCam(false);
        run.Host.StepSeconds(0.5f);

        AssertPose(before, run.Camera.Transform);
        Assert.False(run.Camera.IsFollowing);
    }

    [Fact]
    public void A_site_s_view_takes_two_quarter_second_legs_each_way()
    {
        using var run = Started(RunnerRun.Level);
        var before = Pose(run.Camera.Transform);

        // 15 steps per leg, the first in the frame of the call.
        run.Camera.BuldingCam();
        // The call's own step and these 14 make the 15 of the first leg, ending at the nearer
        // viewpoint; the next 15 make the second leg.
        run.Host.StepFrames(14);
        AssertPose(Viewpoint("Cam Point Build"), run.Camera.Transform);
        run.Host.StepFrames(15);
        AssertPose(Viewpoint("Cam Point Build 2"), run.Camera.Transform);

        // The way back passes the same middle viewpoint, so the legs run in reverse and neither
        // may be skipped.
        run.Camera.DefaultCam(true);
        run.Host.StepFrames(14);
        AssertPose(Viewpoint("Cam Point Build"), run.Camera.Transform);
        run.Host.StepFrames(15);
        AssertPose(before, run.Camera.Transform);
    }

    [Fact]
    public void With_following_off_the_camera_never_follows()
    {
        using var run = Started(RunnerRun.Level);
        var x = run.Camera.Transform.LocalPosition.X;

        // Moving the hero aside gives the camera something to follow, so its X would change if
        // returning from a view switched following on.
        run.HeroObject.Transform.LocalPosition = new Vector3(1.5f, 0f, 0f);
        run.Camera.BridgeCam();
        run.Host.StepSeconds(0.5f);
        run.Camera.DefaultCam(false);
        run.Host.StepSeconds(0.6f);

        Assert.Equal(x, run.Camera.Transform.LocalPosition.X);
    }

    [Fact]
    public void Following_goes_on_without_a_jump_after_a_view_even_when_the_hero_moved_meanwhile()
    {
        using var run = Started(Following);
        var before = Pose(run.Camera.Transform);

        run.Camera.BridgeCam();
        // The hero moves while the bridge view is held, so the saved pose is out of date by 1.5
        // when the camera returns and must be shifted by that much, or following would jump.
        run.HeroObject.Transform.LocalPosition = new Vector3(1.5f, 0f, 0f);
        run.Host.StepSeconds(0.5f);
        run.Camera.DefaultCam(false);
        run.Host.StepSeconds(0.5f);

        Assert.True(run.Camera.IsFollowing);
        Assert.Equal(before.Position + new Vector3(1.5f, 0f, 0f), run.Camera.Transform.LocalPosition);
        run.HeroObject.Transform.LocalPosition = new Vector3(-1f, 0f, 0f);
        run.Host.Step();
        // With the hero at -1 the camera sits 1 to the left of its first pose: the offset is
        // counted from the hero's X, not added to the last position.
        Assert.Equal(before.Position - new Vector3(1f, 0f, 0f), run.Camera.Transform.LocalPosition);
    }

    [Fact]
    public void A_view_asked_for_on_the_way_back_still_returns_to_the_first_saved_pose()
    {
        using var run = Started(Following);
        var before = Pose(run.Camera.Transform);

        run.Camera.BridgeCam();
        run.Host.StepSeconds(0.5f);
        run.Camera.DefaultCam(false);
        // After 0.2 s, about 12 of the 30 return steps, the camera is between two views. Were this
        // pose saved by the next call, the last return would end here instead of at the first
        // pose.
        run.Host.StepSeconds(0.2f);
        run.Camera.BuldingCam();
        run.Host.StepSeconds(0.5f);
        run.Camera.DefaultCam(true);
        run.Host.StepSeconds(0.5f);

        AssertPose(before, run.Camera.Transform);
        Assert.True(run.Camera.IsFollowing);
    }

    [Fact]
    public void Following_keeps_the_camera_s_own_distance_behind_a_runner_that_starts_away_from_the_world_s_origin()
    {
        // The runner is moved before the first frame, so the camera's start sees it at z 30
        // already; that 30 must not get into the camera's own local Z.
        using var run = new RunnerRun(Following, () => SceneObject.Find("Player")!.Transform.Position = new Vector3(0f, 0f, 30f));
        var startZ = run.Camera.Transform.LocalPosition.Z;

        run.HeroObject.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        run.Host.Step();

        Assert.Equal(startZ, run.Camera.StartZ);
        Assert.Equal(new Vector3(1f, run.Camera.Transform.LocalPosition.Y, startZ), run.Camera.Transform.LocalPosition);
    }

    private static RunnerRun Started(string level)
    {
        // The start blend lasts 0.5 s, so 0.6 s leaves the camera settled and a pose read next is
        // the running view. The caller owns the run and must dispose it.
        var run = new RunnerRun(level);
        run.Player.StartGame();
        run.Host.StepSeconds(0.6f);
        return run;
    }

    private static (Vector3 Position, Quaternion Rotation) Viewpoint(string name) => Pose(SceneObject.Find(name)!.Transform);

    private static (Vector3 Position, Quaternion Rotation) Pose(Transform transform) => (transform.LocalPosition, transform.LocalRotation);

    private static void AssertPose((Vector3 Position, Quaternion Rotation) expected, Transform actual)
    {
        Assert.True(Vector3.Distance(expected.Position, actual.LocalPosition) < 1e-4f, $"At {actual.LocalPosition}, expected {expected.Position}.");
        // A quaternion and its negative are the same rotation, so the absolute dot product is
        // compared with 1; without it an equal turn could give -1 and fail.
        Assert.True(MathF.Abs(Quaternion.Dot(expected.Rotation, actual.LocalRotation)) > 0.99999f, $"Turned {actual.LocalRotation}, expected {expected.Rotation}.");
    }
}
