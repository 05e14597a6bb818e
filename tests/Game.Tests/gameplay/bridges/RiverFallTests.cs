/*
 * Compares the two ways a run can be lost on the track, using level entries that force each one
 * without steering. The bridge tests let the hero arrive with no logs, then follow its loose
 * parts, the splashes and the sounds in the river. The rock test follows the jolt on the camera
 * and the global time scale, which must be back at 1 in the end. Things that last only a few
 * frames are sampled after each step, as a look at the final state would miss them.
 */
using Engine;

namespace GameTests.Gameplay;

/// <summary>A fall at a bridge drops the hero into the river, where the water holds the pieces; a rock crash jolts the camera instead.</summary>
public sealed class RiverFallTests
{
    [Fact]
    public void A_fall_at_a_bridge_drops_the_heros_parts_into_the_river_with_a_splash_and_the_water_holds_them()
    {
        using var run = new GameplayRun(DefeatCauseLevels.BridgeWithNothingCarried);
        run.Run(2.2f);
        Assert.False(run.Player.IsRunning);
        run.Host.StepSeconds(3f);

        var water = SceneObject.FindObjectOfType<RiverWater>()!;
        var river = water.Transform;
        // The river's bounds come from its centre and scale: the surface is half the height above
        // the centre, and the banks lie half the depth before and behind it.
        var (surface, near, far) = (river.Position.Y + (river.LocalScale.Y * 0.5f), river.Position.Z - (river.LocalScale.Z * 0.5f), river.Position.Z + (river.LocalScale.Z * 0.5f));
        // Only bodies below the hero count as parts; the hero's own body is left out.
        var parts = GameplayRun.All<RigidBody>().Where(body => body.Transform.IsChildOf(run.Hero.Transform) && body.SceneObject != run.Hero.SceneObject).ToList();
        Assert.NotEmpty(parts);
        Assert.All(parts, part =>
        {
            Assert.InRange(part.Transform.Position.Z, near, far);
            // A held part may lie no deeper than the rest depth plus 0.3 of slack, and must not
            // stick out above the surface.
            Assert.InRange(part.Transform.Position.Y, surface - RiverWater.RestDepth - 0.3f, surface);
        });
        Assert.True(water.Caught >= parts.Count);
        Assert.Contains(run.Host.Sounds.Played, sound => sound.Clip == RunnerSounds.Splash);
        Assert.DoesNotContain(run.Host.Sounds.Played, sound => sound.Clip == RunnerSounds.Crash);
        // A fall must bring neither the crash sound nor the slow motion that belong to a rock.
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_pieces_splash_in_view_above_the_bank_before_the_defeat_panel_covers_the_river()
    {
        using var run = new GameplayRun(DefeatCauseLevels.BridgeWithNothingCarried);
        run.Player.StartGame();
        var water = SceneObject.FindObjectOfType<RiverWater>()!;
        var parts = GameplayRun.All<RigidBody>().Where(body => body.Transform.IsChildOf(run.Hero.Transform) && body.SceneObject != run.Hero.SceneObject).ToList();
        var surface = water.Transform.Position.Y + (water.Transform.LocalScale.Y * 0.5f);
        // Both keep the highest value seen in any frame. Starting the spray at negative infinity
        // makes the test fail when no drop ever appears.
        var (sprayTop, foamSeen) = (float.NegativeInfinity, 0);
        // Sampling ends with the frame that shows the panel, so later splashes do not count; 600
        // frames, ten seconds, is the limit if it never comes.
        for (var frame = 0; frame < 600 && !GameplayRun.IsShown("Defeat Screen"); frame++)
        {
            run.Host.Step();
            foreach (var splash in water.Splashes)
            {
                var (spray, foam) = splash.Effects;
                foreach (var drop in spray!.Particles)
                {
                    sprayTop = Math.Max(sprayTop, drop.Position.Y);
                }

                foamSeen = Math.Max(foamSeen, foam!.ParticleCount);
            }
        }

        Assert.True(GameplayRun.IsShown("Defeat Screen"));
        Assert.All(parts, part => Assert.True(part.Transform.Position.Y < surface, $"{part.Name} still above the water at {part.Transform.Position}"));
        // The track's top is at 0: spray under it hides behind the near bank from the camera.
        Assert.True(sprayTop > 0f, $"the spray rose only to {sprayTop}");
        Assert.True(foamSeen > 0);
    }

    [Fact]
    public void A_rock_crash_shakes_the_camera_in_a_brief_slow_motion_and_the_time_comes_back()
    {
        using var run = new GameplayRun(DefeatCauseLevels.RockOnTheLine);
        run.Player.StartGame();
        var camera = CamMaster.instance!;
        run.Host.StepSeconds(0.8f);
        Assert.True(run.Player.IsRunning);
        // The jolt is not on the camera until the crash, so finding it later shows that the crash
        // put it there.
        Assert.Null(camera.GetComponent<CrashJolt>());

        var slowed = false;
        // The hero still runs at 0.8 s, so the rock has to be hit within the next 30 frames, half
        // a second. Stopping at the first slowed frame starts the recording below right at the
        // crash.
        for (var frame = 0; frame < 30 && !slowed; frame++)
        {
            run.Host.Step();
            slowed = Time.TimeScale == CrashJolt.SlowMotionScale;
        }

        Assert.True(slowed);
        var jolt = camera.GetComponent<CrashJolt>()!;
        var turns = new List<System.Numerics.Quaternion>();
        for (var frame = 0; frame < 120; frame++)
        {
            run.Host.Step();
            turns.Add(camera.Transform.LocalRotation);
        }

        // More than three different rotations mean a shake; a single tilt and return could give
        // fewer.
        Assert.True(turns.Distinct().Count() > 3);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(jolt.IsShaking);
        Assert.False(jolt.IsSlowed);
    }
}
