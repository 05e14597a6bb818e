using System.Numerics;
using Engine;
using Engine.Canvas;

namespace Robustness.Soak;

/// <summary>
/// The runner's part of a soak level, whichever start-up scene drives it: a finger on the stick
/// steering the hero to the nearest wood or stone ahead and round the rocks and the sites it
/// cannot pay for, with seeded wobble that makes some runs fail; at the finish the spear crafted
/// and the mammoth followed with the finger until the fight ends.
/// </summary>
internal static class RunnerSteering
{
    private const float LookAhead = 25f;
    private const float RockAhead = 14f;
    private const float RockClearance = 1.6f;

    // A rock stays in mind until the cart is past it, since the steering moves the hero at once.
    private const float RockBehind = 3f;
    private static readonly List<Transform> _all = [];
    private static readonly List<PickUp> _pickUps = [];
    private static readonly List<Rock> _rocks = [];
    private static readonly List<BuildCollider> _sites = [];

    /// <summary>Items kept back from a building site for the bridges after it.</summary>
    private const int BridgeReserve = 8;

    /// <summary>Steers from a press on the stick until <paramref name="aStop"/> holds: the finish reached or the run lost.</summary>
    public static void Steer(SoakPlayer aPlayer, Func<bool> aStop)
    {
        var host = aPlayer.Host;
        var finger = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.2f);
        var range = StickCanvas.BaseSize * 0.5f * (Screen.Height / StickCanvas.ReferenceHeight);
        var wobble = 0f;
        host.Press(finger);
        host.Step();
        for (var frame = 0; !aStop(); frame++)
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

    /// <summary>Crafts the spear and holds a finger on the mammoth, following it, so that the thrower throws at it on every reload, until <paramref name="aOver"/> holds.</summary>
    public static void Fight(SoakPlayer aPlayer, Func<bool> aOver)
    {
        TapCanvas(aPlayer, "Spear Button");
        TapCanvas(aPlayer, "Craft");
        var host = aPlayer.Host;
        var mammoth = SceneObject.FindObjectOfType<Mamont>() ?? throw new StuckException("there is no mammoth at the finish");
        host.Press(OnScreen(mammoth.Transform.Position));
        for (var frame = 0; frame < 60 * 60 && !aOver(); frame++)
        {
            host.Drag(OnScreen(mammoth.Transform.Position));
            host.Step();
        }

        host.Release(Vector2.Zero);
        host.Step();
    }

    public static void TapCanvas(SoakPlayer aPlayer, string aName)
    {
        aPlayer.WaitFor(() => Named(aName).ActiveInHierarchy, 15f, $"the '{aName}' button");
        aPlayer.Host.Step();
        var rect = Named(aName).GetComponent<CanvasRect>()!.ScreenRect;
        aPlayer.Host.Tap(new Vector2(rect.X + (rect.Width * 0.5f), rect.Y + (rect.Height * 0.5f)));
        aPlayer.Host.StepFrames(2);
    }

    public static SceneObject Named(string aName)
    {
        _all.Clear();
        SceneObject.FindObjectsOfType(_all, includeInactive: true);
        return _all.FirstOrDefault(t => t.Name == aName)?.SceneObject ?? throw new StuckException($"there is no '{aName}' in the scene");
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

    private static Vector2 OnScreen(Vector3 aWorld)
    {
        var point = Camera.Main!.WorldToScreenPoint(aWorld + new Vector3(0f, 2f, 0f));
        return new Vector2(point.X, point.Y);
    }
}
