using System.Numerics;
using Engine;

namespace Content;

/// <summary>The scenery the sample levels and the practice stages share.</summary>
public static class SeasonScenery
{
    /// <summary>A fir of two cones on a trunk, standing at <paramref name="aFoot"/>.</summary>
    public static void Tree(Scene aScene, Vector3 aFoot, SeasonPalette aPalette)
    {
        ScenePrimitive.Create(aScene, "Trunk", PrimitiveShape.Cylinder, aFoot + new Vector3(0f, 0.6f, 0f), new Vector3(0.35f, 0.6f, 0.35f), aPalette.Trunk);
        ScenePrimitive.Create(aScene, "Crown", PrimitiveShape.Cone, aFoot + new Vector3(0f, 2.4f, 0f), new Vector3(2.2f, 2.6f, 2.2f), aPalette.Crown);
        ScenePrimitive.Create(aScene, "Crown", PrimitiveShape.Cone, aFoot + new Vector3(0f, 3.6f, 0f), new Vector3(1.5f, 1.8f, 1.5f), aPalette.Crown);
    }
}
