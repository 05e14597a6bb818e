/*
 * Tests the ring of dots that PreloaderView builds, its fading over time and its animated hide.
 * xUnit makes a new instance for each test, so the constructor starts a fresh headless host and
 * preloader, and Dispose ends the host. The tests advance time by stepping the host and then read
 * the dots' time, sprite and alpha.
 */
using Engine;
using Engine.Widgets;
using Vornex;

namespace GameTests.App.Transition;

public sealed class PreloaderViewTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();
    private readonly PreloaderView _preloader;

    public PreloaderViewTests()
    {
        var sceneObject = new SceneObject("Preloader");
        // Stays inactive until dot is assigned, so the view first becomes active with its template
        // in place.
        sceneObject.SetActive(false);
        sceneObject.AddComponent<UIWidget>();
        var dot = new SceneObject("Dot", sceneObject.Transform);
        dot.SetActive(false);
        _preloader = sceneObject.AddComponent<PreloaderView>();
        _preloader.dot = dot.AddComponent<UISprite>();
        sceneObject.SetActive(true);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Eight_dots_sit_on_a_ring_of_radius_100_at_45_degree_steps_fading_by_index()
    {
        var items = _preloader.Items;

        Assert.Equal(8, items.Count);
        for (var i = 0; i < items.Count; i++)
        {
            var angle = i * 45f * MathF.PI / 180f;
            var position = items[i].sprite.Transform.LocalPosition;
            Assert.Equal(100f * MathF.Cos(angle), position.X, 3);
            Assert.Equal(100f * MathF.Sin(angle), position.Y, 3);
            Assert.Equal(i * 45f, items[i].sprite.Transform.LocalEulerAngles.Z, 2);
        }

        Assert.Equal(0.25f / 3f, items[2].time, 5);
    }

    [Fact]
    public void A_new_dot_lights_up_about_every_eighth_of_a_second_towards_decreasing_angles()
    {
        var lit = new List<(int Frame, int Dot)>();
        // At 1/60 s a frame, 7 frames are 0.117 s and 8 are 0.133 s, so 0.125 s is first passed on
        // frame 8. 25 frames take in three lightings.
        for (var frame = 1; frame <= 25; frame++)
        {
            _host.Step(1f / 60f);
            for (var i = 0; i < _preloader.Items.Count; i++)
            {
                // The exact comparison is intended: time equals fadeTime just in the frame that
                // lights the dot, so each lighting is recorded once.
                if (_preloader.Items[i].time == _preloader.fadeTime)
                {
                    lit.Add((frame, i));
                }
            }
        }

        // The interval restarts at 0.125 s once it has dropped below 0: every 8th frame at 60 fps.
        Assert.Equal([(8, 7), (16, 6), (24, 5)], lit);
        Assert.Equal(1f, _preloader.Items[5].sprite.Alpha);
    }

    [Fact]
    public void Each_dot_fades_from_full_to_a_dim_tenth_before_it_lights_again()
    {
        var dimmest = 1f;
        // A round of eight dots at 8 frames each takes 64 frames, so 120 frames see every dot
        // through a whole fade.
        for (var frame = 0; frame < 120; frame++)
        {
            _host.Step(1f / 60f);
            dimmest = MathF.Min(dimmest, _preloader.Items.Min(item => item.sprite.Alpha));
        }

        Assert.Equal(0.1f, dimmest, 2);
    }

    [Fact]
    public void An_animated_hide_deactivates_once_faded_and_a_show_without_animation_cancels_it()
    {
        _preloader.Hide(true);
        _host.StepSeconds(0.1f);
        _preloader.Show(false);
        // 0.3 s is enough for a hide to finish, as the second half shows, so an object still
        // active here proves the cancel.
        _host.StepSeconds(0.3f);

        Assert.True(_preloader.SceneObject.ActiveSelf);
        Assert.Equal(1f, _preloader.Alpha);

        _preloader.Hide(true);
        _host.StepSeconds(0.3f);
        Assert.False(_preloader.SceneObject.ActiveSelf);
    }
}
