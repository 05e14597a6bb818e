using System.Numerics;
using Engine;

/// <summary>
/// Turns the runner's two building viewpoints towards the site about to be built, so the camera
/// frames the plot on whichever side of the track it lies: the first from high above the track,
/// the held one lower and nearer, both looking at the building.
/// </summary>
public static class BuildingView
{
    private static readonly Vector3 _passing = new(1.5f, 9.5f, -8f);
    private static readonly Vector3 _held = new(2.6f, 6f, -8.5f);
    private static readonly Vector3 _lookAt = new(4.2f, 1.2f, 0f);

    /// <summary>Aims the viewpoints under <paramref name="player"/> at a plot centred at <paramref name="plot"/>, in world space.</summary>
    public static void Aim(Transform player, Vector3 plot)
    {
        var side = plot.X < player.Position.X ? -1f : 1f;
        Place(player.Find(RunnerBuilder.BuildViewName), player, plot, _passing, side);
        Place(player.Find(RunnerBuilder.BuildView2Name), player, plot, _held, side);
    }

    private static void Place(Transform? view, Transform player, Vector3 plot, Vector3 offset, float side)
    {
        if (view is null)
        {
            return;
        }

        var across = new Vector3(side, 1f, 1f);
        var origin = new Vector3(player.Position.X, 0f, plot.Z);
        view.Position = origin + (offset * across);
        view.LookAt(origin + (_lookAt * across));
    }
}
