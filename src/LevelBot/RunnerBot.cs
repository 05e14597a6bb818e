using System.Numerics;
using Engine;
using Engine.Canvas;

namespace LevelBot;

/// <summary>
/// Plays one runner level headless as a player would: it loads the level file through the
/// runner's start-up scene, plans a way through from the level's data, holds a thumb on the stick
/// and steers along the way, lifts it while the hero builds, and at the finish picks the spear,
/// crafts it and taps the charging mammoth at its <see cref="FightPace"/>, until the mammoth falls
/// or reaches the finish.
/// </summary>
public sealed class RunnerBot
{
    private const float LoadSeconds = 5f;
    private const float CraftingSeconds = 5f;
    private const float FightSeconds = 60f;

    /// <summary>Where on the mammoth the bot taps, above its feet.</summary>
    private static readonly Vector3 _aim = new(0f, 2f, 0f);

    private readonly HeadlessHost _host;
    private readonly LevelData _level;
    private readonly Route _route;
    private readonly StickFinger _finger;
    private readonly FightPace _pace;
    private float _seconds;
    private float? _nextTap;

    private RunnerBot(HeadlessHost host, LevelData level, Route route, FightPace pace)
    {
        _host = host;
        _level = level;
        _route = route;
        _pace = pace;
        _finger = new StickFinger(host);
    }

    /// <summary>Plays the level file at <paramref name="path"/> in <paramref name="host"/>, a fresh headless run, through the runner's start-up scene.</summary>
    public static BotResult Play(HeadlessHost host, string path, BotGoal goal = BotGoal.Win, FightPace pace = FightPace.AtReload)
    {
        var file = RunnerLevels.RegisterFile(path);
        var level = file.Level ?? throw new ArgumentException(string.Join(Environment.NewLine, file.Errors), nameof(path));
        RunnerScene.Register([level], keepsProgress: false);
        SceneManager.LoadScene(RunnerScene.Name);
        return PlayLoaded(host, level, goal, pace);
    }

    /// <summary>
    /// Plays <paramref name="level"/>, loaded (or loading) in whichever start-up scene drives it,
    /// from the first touch to the mammoth's end or the run's; what the scene shows next is its own.
    /// </summary>
    public static BotResult PlayLoaded(HeadlessHost host, LevelData level, BotGoal goal = BotGoal.Win, FightPace pace = FightPace.AtReload)
    {
        ArgumentNullException.ThrowIfNull(level);
        var target = goal == BotGoal.CrashIntoRock ? level.Entries.FirstOrDefault(static entry => EntryKinds.Of(entry).CanAim) ?? throw new ArgumentException("The level has nothing to run into.", nameof(level)) : null;
        if (RoutePlanner.Plan(level, target) is not { } route)
        {
            return BotResult.NoWay;
        }

        var bot = new RunnerBot(host, level, route, pace);
        if (!bot.StepUntil(static () => Player.instance is { IsStarted: false } && SceneObject.FindWithTag(Player.HeroTag) is not null, LoadSeconds))
        {
            return bot.Result(BotOutcome.Stuck, null);
        }

        bot._seconds = 0f;
        return bot.Play();
    }

    private BotResult Play()
    {
        var run = Run();
        if (run is not null)
        {
            return run;
        }

        var items = Player.instance?.ResurcesCount() ?? 0;
        _finger.Lift();
        if (!StepUntil(() => IsShown("Crafting"), CraftingSeconds))
        {
            return Result(BotOutcome.Stuck, items);
        }

        Tap("Spear Button");
        Tap("Craft");
        return Fight(items);
    }

    /// <summary>Steers along the route until the hero's run is over; null if it ended at the finish, else how it was lost.</summary>
    private BotResult? Run()
    {
        var player = Player.instance!;
        var hero = SceneObject.FindWithTag(Player.HeroTag)!.Transform;
        var stick = SceneObject.FindObjectOfType<FloatingJoystick>(includeInactive: true)!;
        var speed = _level.Player.Speed;
        var limit = (_level.Finish.Z / speed) + _level.Entries.Sum(static entry => EntryKinds.Of(entry).HoldSeconds(entry)) + LoadSeconds;
        var hasRun = false;
        while (hero.SceneObject.Tag == Player.HeroTag)
        {
            if (_seconds > limit)
            {
                return Result(BotOutcome.Stuck, null);
            }

            if (player.IsRunning)
            {
                hasRun = true;
                if (!_finger.IsDown)
                {
                    // A fresh grip after building: the stick resumes from where the hero stands.
                    _finger.Press();
                }
                else
                {
                    var ahead = player.Transform.Position.Z + (speed * HeadlessHost.DefaultFrameTime);
                    _finger.Steer(stick, hero.LocalPosition.X, _route.X(ahead), _level.Player.HalfWidth);
                }
            }
            else if (!hasRun && !_finger.IsDown)
            {
                _finger.Press();
            }
            else if (hasRun && _finger.IsDown)
            {
                _finger.Lift();
            }

            Step();
        }

        var z = player.Transform.Position.Z;
        if (z >= _level.Finish.Z - (_level.Finish.Depth * 0.5f) - Reach.HeroHalf - RoutePlanner.Step)
        {
            return null;
        }

        _finger.Lift();
        // The level's own defeat screen, unless a start-up scene answers for the run's end.
        StepUntil(static () => IsShown("Defeat Screen") || RunnerScreensLookup.Find() is not UIMaster, CraftingSeconds);
        var overGap = EntryKinds.Gaps(_level).Any(gap => gap.Covers(z, lead: 1f));
        return Result(overGap ? BotOutcome.Fell : BotOutcome.Crashed, null);
    }

    /// <summary>Taps the mammoth at the bot's pace until it falls or reaches the finish.</summary>
    private BotResult Fight(int items)
    {
        var thrower = SceneObject.FindObjectOfType<SpearThrower>(includeInactive: true)!;
        var mammoth = SceneObject.FindWithTag(MammothBuilder.Tag)!.Transform;
        var mammothRun = mammoth.SceneObject.GetComponent<Mamont>();
        var start = _seconds;
        var closest = float.MaxValue;
        for (var until = _seconds + FightSeconds; _seconds < until;)
        {
            closest = Math.Min(closest, Room(mammoth));
            if (mammothRun is { IsDead: true })
            {
                return Result(BotOutcome.Won, items, new FightResult(_seconds - start, closest));
            }

            if (mammothRun is { HasWon: true })
            {
                return Result(BotOutcome.Outrun, items, new FightResult(_seconds - start, 0f));
            }

            if (IsTapTime(thrower))
            {
                TapAt(mammoth.Position + _aim);
            }
            else
            {
                Step();
            }
        }

        return Result(BotOutcome.Stuck, items);
    }

    /// <summary>How far the mammoth still has to charge before its tusks reach the finish.</summary>
    private float Room(Transform mammoth) =>
        Math.Max(0f, mammoth.Position.Z - _level.Finish.Z - (_level.Finish.Depth * 0.5f) - MammothEntry.HalfLength);

    private bool IsTapTime(SpearThrower thrower)
    {
        if (_pace == FightPace.AtReload)
        {
            return IsReady(thrower);
        }

        if (_nextTap is null && IsShown(ThrowHint.ObjectName))
        {
            _nextTap = _seconds;
        }

        if (_nextTap is not { } next || _seconds < next)
        {
            return false;
        }

        _nextTap = next + 1f;
        return true;
    }

    /// <summary>A spear is in the thrower's hand: the last one thrown has left it and a new one has come.</summary>
    private static bool IsReady(SpearThrower thrower) =>
        thrower.SceneObject.ActiveInHierarchy && thrower.ReadySpear is { fly: false } spear && spear.Transform.Parent == thrower.Transform;

    private BotResult Result(BotOutcome outcome, int? items, FightResult? fight = null) =>
        new(outcome, _seconds, items, fight);

    private void TapAt(Vector3 world)
    {
        var point = Camera.Main!.WorldToScreenPoint(world);
        _host.Press(new Vector2(point.X, point.Y));
        Step();
        _host.Release(new Vector2(point.X, point.Y));
        Step();
    }

    /// <summary>Taps the middle of the shown canvas element named <paramref name="name"/>.</summary>
    private void Tap(string name)
    {
        var rect = Named(name)?.GetComponent<CanvasRect>()?.ScreenRect ?? throw new InvalidOperationException($"There is no \"{name}\" to tap.");
        var middle = new Vector2(rect.X + (rect.Width * 0.5f), rect.Y + (rect.Height * 0.5f));
        _host.Press(middle);
        Step();
        _host.Release(middle);
        Step();
    }

    private static bool IsShown(string name) => Named(name)?.ActiveInHierarchy ?? false;

    private static SceneObject? Named(string name)
    {
        var all = new List<Transform>();
        SceneObject.FindObjectsOfType(all, includeInactive: true);
        return all.FirstOrDefault(t => t.Name == name)?.SceneObject;
    }

    private bool StepUntil(Func<bool> done, float seconds)
    {
        for (var until = _seconds + seconds; _seconds < until; Step())
        {
            if (done())
            {
                return true;
            }
        }

        return done();
    }

    private void Step()
    {
        _host.Step();
        _seconds += HeadlessHost.DefaultFrameTime;
    }
}
