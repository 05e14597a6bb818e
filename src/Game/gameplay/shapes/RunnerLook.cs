using Engine;

/// <summary>The runner levels' look: the world bends down over the horizon ahead.</summary>
public static class RunnerLook
{
    /// <summary>How fast the track falls away with distance: a point d units ahead is drawn strength × d² lower.</summary>
    public const float BendStrength = 0.0022f;

    public static void BendWorld()
    {
        RenderSettings.WorldBendEnabled = true;
        RenderSettings.WorldBendStrength = BendStrength;
    }
}
