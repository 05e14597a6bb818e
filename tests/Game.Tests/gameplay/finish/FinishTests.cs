/*
 * Checks what the finish sets going: the camera's flight, the crafting screen, the progress strip
 * and the fight that may be lost there. The finish stands at 10 and the runner covers 10 units a
 * second, so a Run of about one second reaches it. The last test steps no time and only projects
 * points through the finish's camera.
 */
using System.Numerics;
using Engine;
using Engine.Canvas;

namespace GameTests.Gameplay;

public sealed class FinishTests : IDisposable
{
    private readonly GameplayRun _run = new(finish: """{ "z": 10 }""", mammoth: """{ "distance": 8 }""", trackLength: 60f);

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Crossing_the_finish_flies_the_camera_to_its_view_in_half_a_second_then_offers_crafting()
    {
        var camera = Camera.Main!.Transform;
        var view = GameplayRun.Named(FinishBuilder.CamPointName).Transform;
        var strip = GameplayRun.Named("Level Progression").GetComponent<CanvasRect>()!;
        var stripY = strip.AnchoredPosition.Y;

        // The finish is crossed at about 1 second, so at 1.15 the camera is still in its
        // half-second flight and crafting must not be offered yet. The next step ends at 1.65,
        // after its arrival.
        _run.Run(1.15f);
        Assert.False(_run.Player.IsRunning);
        Assert.False(GameplayRun.IsShown("Crafting"));

        _run.Host.StepSeconds(0.5f);
        Assert.True(Vector3.Distance(view.Position, camera.Position) < 1e-3f);
        Assert.True(GameplayRun.IsShown("Crafting"));
        Assert.False(GameplayRun.IsShown(FinishBuilder.TableName));

        _run.Host.StepSeconds(1f);
        Assert.Equal(UIMaster.HiddenProgressionY, strip.AnchoredPosition.Y, 2);
        // Guards the check above, which would also pass if the strip had been at its hidden height
        // from the start.
        Assert.NotEqual(stripY, strip.AnchoredPosition.Y);
    }

    [Fact]
    public void The_mammoth_reaching_the_finish_loses_the_run_and_later_hits_do_not_win_it()
    {
        _run.Run(1.5f);
        _run.Finish.ActivateSpear();
        // At five units a second the mammoth covers at most 7.5 of its 8 units in this time, so
        // the defeat has to come a little before it stands on the finish.
        _run.Host.StepSeconds(1.5f);

        Assert.True(GameplayRun.IsShown("Defeat Screen"));
        Assert.False(GameplayRun.IsShown("Spear Thrower"));
        var z = _run.Mammoth.Transform.Position.Z;
        _run.Host.StepSeconds(0.5f);
        Assert.Equal(z, _run.Mammoth.Transform.Position.Z);
        Assert.Equal(MammothClips.Roar, _run.Mammoth.GetComponent<Animator>()!.GetCurrentStateInfo().Name);
        Assert.Contains(_run.Host.Sounds.Played, sound => sound.Clip == RunnerSounds.Defeat);

        // Ten hits would bring down a mammoth with no health given, so this would win if hits
        // still counted after the defeat.
        for (var i = 0; i < 10; i++)
        {
            _run.Mammoth.GetHit();
        }

        _run.Host.Step();
        Assert.False(GameplayRun.IsShown("Win Screen"));
        Assert.True(GameplayRun.IsShown("Defeat Screen"));
        Assert.False(_run.Mammoth.IsDead);
        Assert.Equal(0, _run.Mammoth.Hits);
        Assert.Equal(MammothClips.Roar, _run.Mammoth.GetComponent<Animator>()!.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void The_progress_strip_runs_from_the_start_to_the_finish_and_shows_the_level()
    {
        var slider = GameplayRun.Named("Slider").GetComponent<CanvasSlider>()!;
        // The slider works in track units, with the finish's z as its end, so its value can be
        // compared directly with the runner's z.
        Assert.Equal(10f, slider.MaxValue, 3);

        _run.Run(0.5f);

        Assert.Equal(_run.Player.Transform.Position.Z, slider.Value, 2);
    }

    // The fight's view, from the mammoth's farthest start among the levels to its closest
    // approach: the whole mammoth stays on screen, the finish line lies low on it, and the sky
    // above the track's far end takes at most a fifth of the screen.
    [Theory]
    [InlineData(45f)]
    [InlineData(30f)]
    [InlineData(4f)]
    public void The_fights_view_frames_the_mammoths_whole_charge_down_the_screen(float distance)
    {
        _run.ViewFromFinish();
        var camera = Camera.Main!;
        var finish = _run.Finish.Transform.Position;
        // Only a point is computed and no mammoth is moved, so distances other than the level's
        // own 8 can be tested.
        var mammoth = finish + new Vector3(0f, 0f, distance);

        var head = camera.WorldToViewportPoint(mammoth + MammothModel.BodyRest + MammothHealthBar.Offset);
        var feet = camera.WorldToViewportPoint(mammoth);
        var line = camera.WorldToViewportPoint(finish);
        var horizon = camera.WorldToViewportPoint(finish + new Vector3(0f, 0f, 150f));

        // Viewport heights run from 0 at the bottom to 1 at the top. The checks chain upwards: the
        // finish line, then the feet, then the head, which keeps below 0.95.
        Assert.InRange(head.Y, feet.Y, 0.95f);
        Assert.InRange(feet.Y, line.Y, 1f);
        Assert.InRange(line.Y, 0.05f, 0.35f);
        Assert.InRange(horizon.Y, 0.6f, 0.8f);
    }
}
