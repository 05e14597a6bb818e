/*
 * Drives the health bars of a started shell and checks their widths, trailing animation, blinking,
 * index reuse, screen projection and fade-out. xUnit builds a new instance of the class for each
 * test, so every test gets its own shell with the bar layer already shown by the constructor. A
 * test asks the controller for an index, looks the bar up in the view's list under that index, and
 * steps the host's clock to move the animations on.
 */
using System.Numerics;
using Engine;
using Vornex;

namespace GameTests.App.Health;

public sealed class HealthBarTests : IDisposable
{
    private readonly ShellFixture _shell = ShellFixture.Start();

    public HealthBarTests() => Bars.Show();

    public void Dispose() => _shell.Dispose();

    private HealthBarController Bars => _shell.Menu.Get<HealthBarController>()!;

    private HealthBarView View => Bars.View!;

    /// <summary>
    /// The width is 16 + 168 × value, with the value first held between 0 and 1: 0.25 gives 16 + 42
    /// = 58, and 1.6 counts as 1 and gives 184.
    /// </summary>
    [Theory]
    [InlineData(1f, 184f)]
    [InlineData(0.5f, 100f)]
    [InlineData(0.25f, 58f)]
    [InlineData(0f, 16f)]
    [InlineData(-0.4f, 16f)]
    [InlineData(1.6f, 184f)]
    public void A_fill_is_16_pixels_plus_its_share_of_168_and_values_past_either_end_are_held_at_it(float aValue, float aWidth)
    {
        var index = Bars.RequestBar(HealthBarKind.Enemy);
        var bar = View.Bars[index];

        bar.Value = aValue;

        Assert.Equal(aWidth, bar.fill!.Width);
        // Assigning Value moves the trail together with the fill and needs no clock step, whereas
        // UpdateBar leaves the trail behind to catch up.
        Assert.Equal(aWidth, bar.previousFill!.Width);
    }

    [Fact]
    public void A_drop_narrows_the_fill_at_once_and_the_trail_over_a_quarter_second_without_restarting_on_equal_values()
    {
        var index = Bars.RequestBar(HealthBarKind.Player);
        var bar = View.Bars[index];

        Bars.UpdateBar(index, 0.5f, new Vector3(10f, 20f, 0f));
        Assert.Equal(100f, bar.fill!.Width);
        Assert.Equal(184f, bar.previousFill!.Width);
        _shell.Host.StepSeconds(0.12f);
        var halfway = bar.previousFill.Width;
        // The same value arrives again in mid-animation. Steps of 0.12 and 0.15 s add up to 0.27
        // s, just past the quarter second. Had this call restarted the trail, only 0.15 s would
        // have run and the trail would still be wider than 100.
        Bars.UpdateBar(index, 0.5f, new Vector3(10f, 20f, 0f));
        _shell.Host.StepSeconds(0.15f);

        Assert.InRange(halfway, 101f, 183f);
        Assert.Equal(100f, bar.previousFill.Width);
        Assert.Equal(new Vector3(10f, 20f, 0f), bar.Position);
    }

    [Theory]
    [InlineData(-0.5f, 16f)]
    [InlineData(1.5f, 184f)]
    public void A_value_past_either_end_fed_every_frame_lets_the_trail_run_its_course(float aValue, float aWidth)
    {
        var index = Bars.RequestBar(HealthBarKind.Enemy);
        var bar = View.Bars[index];
        // Starting from the middle, at width 100, leaves the trail some way to go towards either
        // end.
        bar.Value = 0.5f;

        Bars.UpdateBar(index, aValue, Vector3.Zero);
        // Seven frames are about 0.12 s, less than half of the trail's quarter second. The fill
        // must be at its end by then and the trail still on its way, so repeated calls with an
        // out-of-range value must not snap it there.
        for (var frame = 0; frame < 7; frame++)
        {
            _shell.Host.Step();
            Bars.UpdateBar(index, aValue, Vector3.Zero);
        }

        Assert.Equal(aWidth, bar.fill!.Width);
        Assert.InRange(bar.previousFill!.Width, 17f, 183f);
        Assert.NotEqual(aWidth, bar.previousFill.Width);
    }

    [Fact]
    public void A_low_player_bar_blinks_through_its_colours_every_quarter_second_and_an_enemy_bar_does_not()
    {
        var player = View.Bars[Bars.RequestBar(HealthBarKind.Player)];
        var enemy = View.Bars[Bars.RequestBar(HealthBarKind.Enemy)];
        player.SetValue(0.15f);
        enemy.SetValue(0.15f);
        var changes = new List<(int Frame, Color Color)>();

        for (var frame = 1; frame <= 60; frame++)
        {
            // The colour is read just before the step, so a change is booked to the exact frame
            // that made it.
            var before = player.background!.Color;
            _shell.Host.Step();
            if (player.background.Color != before)
            {
                changes.Add((frame, player.background.Color));
            }

            // Checked in every frame, because a colour that changed and came back would slip past
            // a single check after the loop.
            Assert.Equal(enemy.defaultColor, enemy.background!.Color);
        }

        // A change once more than a quarter second has run since the last: every 16th frame at 60 fps.
        Assert.True(player.IsBlinking);
        Assert.Equal([(16, player.blinkColors[1]), (32, player.blinkColors[0]), (48, player.blinkColors[1])], changes);
        Assert.Equal("bar_fill_green", player.fill!.SpriteName);
        Assert.Equal("bar_fill_red", enemy.fill!.SpriteName);
    }

    [Fact]
    public void A_released_index_is_handed_out_again_and_unknown_indices_are_ignored()
    {
        // The level's own player holds the bars handed out before.
        var held = View.Bars.Count;
        var first = Bars.RequestBar(HealthBarKind.Enemy);
        var second = Bars.RequestBar(HealthBarKind.Enemy);

        // With n bars held beforehand, the two requests get n and n + 1. Releasing n makes the
        // next request return n again, so the list ends at n + 2 bars and not n + 3.
        Bars.ReleaseBar(first);
        var third = Bars.RequestBar(HealthBarKind.Player);
        // -1 and -3 lie below the list, and 9 lies past its end as long as the level itself holds
        // no more than seven bars.
        Bars.ReleaseBar(-1);
        Bars.ReleaseBar(9);
        Bars.UpdateBar(9, 0.2f, Vector3.One);
        Bars.SetPosition(-3, Vector3.One);

        Assert.Equal((held, held + 1, held), (first, second, third));
        Assert.Equal(held + 2, View.Bars.Count);
        Assert.True(View.Bars.All(b => b.Active));
        Assert.Equal(HealthBarKind.Player, View.Bars[third].Kind);
    }

    [Fact]
    public void A_low_player_bar_handed_out_again_as_an_enemy_bar_stops_blinking()
    {
        var index = Bars.RequestBar(HealthBarKind.Player);
        View.Bars[index].SetValue(0.1f);
        // 0.3 s is 18 frames, enough for the first colour change at frame 16, so the bar is
        // released with a blink under way that the next request has to clear.
        _shell.Host.StepSeconds(0.3f);
        Bars.ReleaseBar(index);

        var again = Bars.RequestBar(HealthBarKind.Enemy);
        _shell.Host.StepSeconds(0.3f);

        Assert.Equal(index, again);
        Assert.False(View.Bars[again].IsBlinking);
        Assert.Equal(View.Bars[again].defaultColor, View.Bars[again].background!.Color);
    }

    [Fact]
    public void A_blinking_bar_without_colours_stays_as_it_is()
    {
        var bar = View.Bars[Bars.RequestBar(HealthBarKind.Player)];
        // One second spans several blink intervals, and each would be a chance to index into the
        // empty array. The bar still counts as blinking; it only has no colour to switch to.
        bar.blinkColors = [];

        bar.Value = 0.1f;
        _shell.Host.StepSeconds(1f);

        Assert.True(bar.IsBlinking);
        Assert.Empty(_shell.Logged.Errors);
    }

    [Fact]
    public void A_world_point_in_the_middle_of_the_view_lands_in_the_middle_of_the_overlay()
    {
        var camera = Camera.Main!;
        // A point straight ahead of the camera projects to the centre of the view at any distance
        // or field of view. Overlay coordinates have their origin there, hence 0, 0.
        var ahead = camera.Transform.Position + (camera.Transform.Forward * 10f);

        var point = Bars.ConvertToUICoordinates(ahead);

        Assert.Equal(0f, point.X, 1);
        Assert.Equal(0f, point.Y, 1);
    }

    [Fact]
    public void Hiding_the_layer_fades_it_out_and_switches_it_off()
    {
        // The constructor's Show is still fading in, so it is run to the end first and Hide starts
        // from full alpha.
        _shell.Host.StepSeconds(0.3f);
        Assert.Equal(1f, View.Alpha);

        Bars.Hide();
        _shell.Host.StepSeconds(0.3f);

        Assert.False(View.Active);
    }
}
