using System.Numerics;
using Engine;

namespace GameTests.Gameplay;

/// <summary>The shipped greybox level played through the runner's start-up scene by a scripted finger.</summary>
public sealed class PlayThroughTests : IDisposable
{
    private const float TrackWidth = 2f;
    private static readonly Vector2 _stickPress = new(270f, 200f);
    private readonly HeadlessHost _host = HeadlessHost.Start();
    private Vector2 _finger = _stickPress;

    public PlayThroughTests()
    {
        string[] files = ["02-valley.json", "03-dusk-ford.json"];
        RunnerScene.Register([.. files.Select(static file => RunnerLevels.RegisterFile(Path.Combine(RunnerLevels.Folder, file)).Level!)]);
        SceneManager.LoadScene(RunnerScene.Name);
        _host.StepSeconds(1f);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_level_is_played_from_the_first_touch_through_the_fight_to_the_win_and_on_to_the_next_level()
    {
        var firstPlayer = Player.instance!;
        Steer(WinningLine, until: () => GameplayRun.IsShown("Crafting"));
        Assert.Equal(Player.RetiredTag, SceneObject.FindObjectOfType<Hero>()!.SceneObject.Tag);
        _host.Release(_finger);
        _host.Step();

        GameplayRun.TapCanvas(_host, "Spear Button");
        GameplayRun.TapCanvas(_host, "Craft");
        Fight(until: () => GameplayRun.IsShown("Win Screen"));
        Assert.True(SceneObject.FindObjectOfType<Mamont>()!.IsDead);
        Assert.False(GameplayRun.IsShown("Defeat Screen"));

        GameplayRun.TapCanvas(_host, "Next");
        _host.StepSeconds(1.5f);
        Assert.Equal(2, GameMaster.instance!.level);
        Assert.NotNull(SceneManager.GetSceneByName("Dusk Ford"));
        Assert.NotSame(firstPlayer, Player.instance);
        Assert.False(Player.instance!.IsRunning);

        // The finish put the stick away; the next level's run takes it up again.
        _host.Press(_stickPress);
        _host.Step();
        _host.Drag(_stickPress + new Vector2(RunnerRun.RangePixels * 0.25f, 0f));
        _host.Step();
        Assert.True(Player.instance.IsRunning);
        Assert.Equal(TrackWidth * 0.5f, SceneObject.FindObjectOfType<Hero>()!.Transform.LocalPosition.X, 2);
    }

    [Fact]
    public void A_run_that_misses_the_logs_and_stones_falls_at_the_first_bridge_and_restarts_the_level()
    {
        var firstPlayer = Player.instance!;
        Steer(MissingLine, until: () => !Player.instance!.IsRunning);
        Assert.InRange(Player.instance!.Transform.Position.Z, 55f, 64f);
        Assert.Equal(0, SceneObject.FindObjectOfType<Hero>()!.GetItemsCount());
        _host.Release(_finger);
        _host.StepSeconds(Player.FallDefeatDelay + 0.2f);
        Assert.True(GameplayRun.IsShown("Defeat Screen"));

        GameplayRun.TapCanvas(_host, "Try again");
        _host.StepSeconds(1.5f);
        Assert.Equal(1, GameMaster.instance!.level);
        Assert.NotNull(SceneManager.GetSceneByName("Valley"));
        Assert.NotSame(firstPlayer, Player.instance);
        Assert.False(GameplayRun.IsShown("Defeat Screen"));
    }

    // Where to steer along 02-valley: through the logs and stones, round the rocks, into both building sites.
    private static float WinningLine(float z) => z switch
    {
        < 58f => 0f,
        < 80f => -1.3f,
        < 88f => -1f,
        < 106f => 1.4f,
        < 140f => 0f,
        < 153f => -1f,
        _ => 0f,
    };

    // Wide of the logs and stones, and of the rock at z 38.
    private static float MissingLine(float z) => z < 40f ? TrackWidth : -0.3f;

    /// <summary>Holds a finger on the stick and moves it each frame so that the hero keeps to <paramref name="line"/>.</summary>
    private void Steer(Func<float, float> line, Func<bool> until)
    {
        _host.Press(_finger);
        _host.Step();
        for (var frame = 0; frame < 60 * 60 && !until(); frame++)
        {
            var player = Player.instance!;
            var hero = SceneObject.FindObjectOfType<Hero>()!.Transform;
            if (player.IsRunning)
            {
                var target = Math.Clamp(line(player.Transform.Position.Z), -TrackWidth, TrackWidth);
                _finger.X += (target - hero.LocalPosition.X) / (TrackWidth * 2f) * RunnerRun.RangePixels;
                _host.Drag(_finger);
            }

            _host.Step();
        }

        Assert.True(until(), "The scripted run did not get there.");
    }

    /// <summary>Holds a finger on the mammoth, following it, so that the thrower throws at it on every reload.</summary>
    private void Fight(Func<bool> until)
    {
        var mammoth = SceneObject.FindObjectOfType<Mamont>()!.Transform;
        _host.Press(GameplayRun.OnScreen(mammoth.Position + new Vector3(0f, 2f, 0f)));
        for (var frame = 0; frame < 60 * 30 && !until(); frame++)
        {
            _host.Drag(GameplayRun.OnScreen(mammoth.Position + new Vector3(0f, 2f, 0f)));
            _host.Step();
        }

        _host.Release(Vector2.Zero);
        _host.Step();
        Assert.True(until(), "The fight was not won.");
    }
}
