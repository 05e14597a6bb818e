using System.Numerics;

namespace Engine;

/// <summary>
/// What a camera can show this frame: the space inside its six clipping planes, nearer than the
/// distance where fog hides everything in the background's own colour, with the world's bend
/// applied first. Shapes wholly outside it draw nothing a player could see.
/// </summary>
public readonly struct ViewVolume
{
    private readonly Plane _left, _right, _bottom, _top, _near, _far;
    private readonly Vector3 _eye;
    private readonly float _fogLimit;

    private ViewVolume(Camera camera)
    {
        // Planes of a row-vector view-projection matrix with depth in 0..1; inside when in front of all six.
        var m = camera.WorldToCameraMatrix * camera.ProjectionMatrix;
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        (_left, _right) = (Normalized(w + x), Normalized(w - x));
        (_bottom, _top) = (Normalized(w + y), Normalized(w - y));
        (_near, _far) = (Normalized(z), Normalized(w - z));
        _eye = camera.CameraToWorldMatrix.Translation;
        Bend = camera.Bend;
        _fogLimit = RenderSettings.FogEnabled && RenderSettings.FogColor == camera.BackgroundColor ? RenderSettings.FogEnd : float.PositiveInfinity;
    }

    /// <summary>The bend every shape is drawn with.</summary>
    public WorldBend Bend { get; }

    /// <summary>What <paramref name="camera"/> can show as it stands now; build it again after the camera moves.</summary>
    public static ViewVolume Of(Camera camera) => new(camera);

    /// <summary>Whether any part of <paramref name="flat"/>, a sphere of the flat world, may be seen once bent.</summary>
    public bool MaySee(BoundingSphere flat)
    {
        var centre = flat.Centre;
        var radius = flat.Radius;
        if (Bend.IsActive)
        {
            // Across the sphere the drop changes by at most strength × (2·|d|·r + r²).
            var ahead = MathF.Abs(Bend.DistanceAhead(centre));
            radius += Bend.Strength * ((2f * ahead * radius) + (radius * radius));
            centre = Bend.Apply(centre);
        }

        return Vector3.Distance(centre, _eye) - radius < _fogLimit
            && InFront(_left, centre, radius) && InFront(_right, centre, radius)
            && InFront(_bottom, centre, radius) && InFront(_top, centre, radius)
            && InFront(_near, centre, radius) && InFront(_far, centre, radius);
    }

    private static bool InFront(Plane plane, Vector3 centre, float radius) => Plane.DotCoordinate(plane, centre) > -radius;

    private static Plane Normalized(Vector4 plane) => Plane.Normalize(new Plane(plane.X, plane.Y, plane.Z, plane.W));
}
