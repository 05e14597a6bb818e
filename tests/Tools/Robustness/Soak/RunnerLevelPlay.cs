using System.Numerics;
using Engine;
using Engine.Canvas;

namespace Robustness.Soak;

/// <summary>
/// A level of the runner flow played as a player would: a finger on the stick steering the hero
/// to the nearest wood or stone ahead and round the rocks; at the finish the spear crafted and the
/// mammoth followed with the finger until the fight ends; then the win screen's "Next" or the
/// defeat screen's "Try again". Seeded wobble in the steering makes some runs fail on the way.
/// </summary>
internal sealed class RunnerLevelPlay : ILevelPlay
{
    private const float LookAhead = 25f;
    private const float RockAhead = 14f;
    private const float RockClearance = 1.6f;

    // A rock stays in mind until the cart is past it, since the steering moves the hero at once.
    private const float RockBehind = 3f;
    private const float StartSettle = 1f;
    private static readonly List<Transform> _all = [];
    private static readonly List<PickUp> _pickUps = [];
    private static readonly List<Rock> _rocks = [];
    private static readonly List<BuildCollider> _sites = [];

    /// <summary>Items kept back from a building site for the bridges after it.</summary>
    private const int BridgeReserve = 8;

    private SceneObject? _crafting;
    private SceneObject? _win;
    private SceneObject? _defeat;

    public string StoredWhat => "levels advanced by the stored level counter";

    public int Stored() => Preferences.GetInt(GameMaster.LevelKey, 1) - 1;

    public void AwaitStart(SoakPlayer aPlayer)
    {
        aPlayer.WaitFor(static () => Flows.GameFlow.Runner.IsAtStart(), 30f, "the runner's level to load");
        aPlayer.Host.StepSeconds(StartSettle);
        _crafting = Named("Crafting");
        _win = Named("Win Screen");
        _defeat = Named("Defeat Screen");
    }

    public string Play(SoakPlayer aPlayer, Ledger aLedger)
    {
        Steer(aPlayer);
        if (_crafting!.ActiveInHierarchy)
        {
            TapCanvas(aPlayer, "Spear Button");
            TapCanvas(aPlayer, "Craft");
            Fight(aPlayer);
        }

        aPlayer.WaitFor(() => _win!.ActiveInHierarchy || _defeat!.ActiveInHierarchy, 30f, "the win or defeat screen");
        if (_win!.ActiveInHierarchy)
        {
            TapCanvas(aPlayer, "Next");
            aLedger.Grant("wins", 1);
            return "won";
        }

        TapCanvas(aPlayer, "Try again");
        return "lost";
    }

    private void Steer(SoakPlayer aPlayer)
    {
        var host = aPlayer.Host;
        var finger = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.2f);
        var range = StickCanvas.BaseSize * 0.5f * (Screen.Height / StickCanvas.ReferenceHeight);
        var wobble = 0f;
        host.Press(finger);
        host.Step();
        for (var frame = 0; !_crafting!.ActiveInHierarchy && !_defeat!.ActiveInHierarchy; frame++)
        {
            if (frame > 180 * 60)
            {
                throw new StuckException($"the run reached neither the finish nor a defeat in 180 s (frame {Time.FrameCount})");
            }

            if (frame % 30 == 0)
            {
                wobble = aPlayer.Random.NextSingle() < 0.15f ? (aPlayer.Random.NextSingle() - 0.5f) * 4f : 0f;
            }

            if (Player.instance is { IsRunning: true } player && SceneObject.FindObjectOfType<Hero>() is { } hero && player.GetComponent<Controls>() is { } controls)
            {
                var half = controls.TrackWidth;
                var target = Math.Clamp(Target(player.Transform.Position.Z, hero.Transform.Position.X, half, hero.GetItemsCount()) + wobble, -half * 0.9f, half * 0.9f);
                finger.X += (target - hero.Transform.LocalPosition.X) / (half * 2f) * range;
                host.Drag(finger);
            }

            host.Step();
        }

        host.Release(finger);
        host.Step();
    }

    // The lane nearest the next pick-up ahead among those clear of the rocks close ahead (the nearest
    // weighing most) and of any building site the cart cannot pay for and still bridge the gaps after it.
    private static float Target(float aZ, float aX, float aHalfWidth, int aItems)
    {
        _sites.Clear();
        SceneObject.FindObjectsOfType(_sites);
        var gates = _sites.Where(site => site.Cost + BridgeReserve > aItems && site.GetComponent<BoxCollider>() is { } gate
                && site.Transform.Position.Z + gate.Center.Z > aZ - RockBehind && site.Transform.Position.Z + gate.Center.Z < aZ + RockAhead)
            .Select(static site => (Centre: site.Transform.Position.X + site.GetComponent<BoxCollider>()!.Center.X, Half: site.GetComponent<BoxCollider>()!.Size.X * 0.5f))
            .ToList();
        _pickUps.Clear();
        SceneObject.FindObjectsOfType(_pickUps);
        var wanted = _pickUps.Select(static p => p.Transform.Position).Where(p => p.Z > aZ + 1f && p.Z < aZ + LookAhead).OrderBy(static p => p.Z).Select(static p => (float?)p.X).FirstOrDefault() ?? aX;
        _rocks.Clear();
        SceneObject.FindObjectsOfType(_rocks);
        var best = wanted;
        var bestCost = float.MaxValue;
        for (var lane = -aHalfWidth * 0.9f; lane <= aHalfWidth * 0.9f + 1e-3f; lane += 0.15f)
        {
            var cost = MathF.Abs(lane - wanted);
            foreach (var rock in _rocks.Select(static r => r.Transform.Position).Where(r => r.Z > aZ - RockBehind && r.Z < aZ + RockAhead))
            {
                cost += MathF.Max(0f, RockClearance - MathF.Abs(rock.X - lane)) * 1000f / MathF.Max(rock.Z - aZ + RockBehind, 0.5f);
            }

            foreach (var (centre, half) in gates)
            {
                cost += MathF.Abs(lane - centre) < half ? 20f : 0f;
            }

            if (cost < bestCost)
            {
                bestCost = cost;
                best = lane;
            }
        }

        return best;
    }

    /// <summary>A finger held on the mammoth and following it, so that the thrower throws at it on every reload.</summary>
    private void Fight(SoakPlayer aPlayer)
    {
        var host = aPlayer.Host;
        var mammoth = SceneObject.FindObjectOfType<Mamont>() ?? throw new StuckException("there is no mammoth at the finish");
        host.Press(OnScreen(mammoth.Transform.Position));
        for (var frame = 0; frame < 60 * 60 && !_win!.ActiveInHierarchy && !_defeat!.ActiveInHierarchy; frame++)
        {
            host.Drag(OnScreen(mammoth.Transform.Position));
            host.Step();
        }

        host.Release(Vector2.Zero);
        host.Step();
    }

    private static Vector2 OnScreen(Vector3 aWorld)
    {
        var point = Camera.Main!.WorldToScreenPoint(aWorld + new Vector3(0f, 2f, 0f));
        return new Vector2(point.X, point.Y);
    }

    private static void TapCanvas(SoakPlayer aPlayer, string aName)
    {
        aPlayer.WaitFor(() => Named(aName).ActiveInHierarchy, 15f, $"the '{aName}' button");
        aPlayer.Host.Step();
        var rect = Named(aName).GetComponent<CanvasRect>()!.ScreenRect;
        aPlayer.Host.Tap(new Vector2(rect.X + (rect.Width * 0.5f), rect.Y + (rect.Height * 0.5f)));
        aPlayer.Host.StepFrames(2);
    }

    private static SceneObject Named(string aName)
    {
        _all.Clear();
        SceneObject.FindObjectsOfType(_all, includeInactive: true);
        return _all.FirstOrDefault(t => t.Name == aName)?.SceneObject ?? throw new StuckException($"there is no '{aName}' in the scene");
    }
}
