using Engine;
using Vornex;

/// <summary>Takes stock of a run for its end screens: what it earned, as a <see cref="RunResult"/>.</summary>
public static class RunResults
{
    /// <summary>The run of the level that holds <paramref name="inLevel"/>, with the items the finish was crossed with.</summary>
    public static RunResult Of(Component inLevel)
    {
        ArgumentNullException.ThrowIfNull(inLevel);
        var sites = new List<BuildCollider>();
        SceneObject.FindObjectsOfType(sites, includeInactive: true);
        return new RunResult(inLevel.SceneObject.Scene?.Name ?? string.Empty, Player.instance?.ItemsAtFinish ?? 0, sites.Count(site => site.IsBuilt), sites.Count);
    }
}
