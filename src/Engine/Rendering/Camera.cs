using System.Numerics;

namespace Engine;

/// <summary>
/// A perspective camera looking along its object's forward axis. Camera (view) space follows
/// the usual view-matrix convention: x right, y up, and the camera looking down negative z, so
/// a point d in front of the camera has z = −d. Viewport coordinates run 0 to 1 from the lower
/// left; screen coordinates are pixels from the lower left. The z of a viewport or screen point
/// is the distance in front of the camera. While <see cref="RenderSettings.WorldBendEnabled"/> is set,
/// every mapping between the world and the screen goes through the camera's <see cref="Bend"/>, so
/// they match what is drawn.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>The tag that makes a camera <see cref="Main"/>.</summary>
    public const string MainCameraTag = "MainCamera";

    private static readonly List<Camera> _enabled = [];
    private static readonly Matrix4x4 _mirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);
    [NotCloned] private Matrix4x4? _viewOverride;

    static Camera() => ProcessState.Register(_enabled.Clear);

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Distance from the camera, in engine units, below which nothing is drawn.</summary>
    public float NearClip { get; set; } = 0.3f;

    /// <summary>Distance from the camera, in engine units, beyond which nothing is drawn.</summary>
    public float FarClip { get; set; } = 1000f;

    /// <summary>The colour the screen is cleared to before the world is drawn: a light sky blue unless set.</summary>
    public Color BackgroundColor { get; set; } = new(0.53f, 0.75f, 0.92f);

    /// <summary>Width over height of the screen.</summary>
    public static float Aspect => Screen.Width / (float)Screen.Height;

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var camera in _enabled)
            {
                if (camera.CompareTag(MainCameraTag))
                {
                    return camera;
                }
            }

            return _enabled.Count > 0 ? _enabled[0] : null;
        }
    }

    /// <summary>
    /// World to camera space (row vectors; forward is −z). By default it follows the transform:
    /// the inverse of its position and rotation, then z mirrored. Set it to override the transform
    /// (a shake that leaves the object alone), <see cref="ResetWorldToCameraMatrix"/> to return to it.
    /// Every mapping of this camera uses it.
    /// </summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            if (_viewOverride is { } overridden)
            {
                return overridden;
            }

            var pose = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            var worldToLocal = Matrix4x4.Invert(pose, out var inverse) ? inverse : Matrix4x4.Identity;
            return worldToLocal * _mirrorZ;
        }
        set => _viewOverride = value;
    }

    /// <summary>Whether <see cref="WorldToCameraMatrix"/> was set, and so no longer follows the transform.</summary>
    public bool IsWorldToCameraOverridden => _viewOverride.HasValue;

    /// <summary>Camera space to clip space (row vectors; looking down −z, depth 0 at the near plane and 1 at the far one).</summary>
    public Matrix4x4 ProjectionMatrix => Matrix4x4.CreatePerspectiveFieldOfView(float.DegreesToRadians(FieldOfView), Aspect, NearClip, FarClip);

    /// <summary>Camera space to world space, the inverse of <see cref="WorldToCameraMatrix"/>.</summary>
    public Matrix4x4 CameraToWorldMatrix => Matrix4x4.Invert(WorldToCameraMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    /// <summary>How this camera bends the world it draws; <see cref="WorldBend.None"/> while the bend is off.</summary>
    public WorldBend Bend
    {
        get
        {
            if (!RenderSettings.WorldBendEnabled)
            {
                return WorldBend.None;
            }

            var cameraToWorld = CameraToWorldMatrix;
            return WorldBend.For(cameraToWorld.Translation, Vector3.TransformNormal(-Vector3.UnitZ, cameraToWorld), RenderSettings.WorldBendStrength);
        }
    }

    /// <summary>Makes <see cref="WorldToCameraMatrix"/> follow the transform again.</summary>
    public void ResetWorldToCameraMatrix() => _viewOverride = null;

    /// <summary>Viewport x and y, and z the distance in front of the camera, of where a world point is drawn.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var view = Vector3.Transform(Bend.Apply(world), WorldToCameraMatrix);
        var depth = -view.Z;
        var halfHeight = HalfHeightAtUnitDistance * depth;
        return new Vector3(0.5f + (view.X / (2f * halfHeight * Aspect)), 0.5f + (view.Y / (2f * halfHeight)), depth);
    }

    /// <summary>
    /// Screen x and y in pixels from the lower left, and z the distance in front of the camera, of where a
    /// world point is drawn.
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var viewport = WorldToViewportPoint(world);
        return new Vector3(viewport.X * Screen.Width, viewport.Y * Screen.Height, viewport.Z);
    }

    /// <summary>A point in screen pixels as fractions of the screen, 0 to 1 from the lower left.</summary>
    public static Vector2 ScreenToViewportPoint(Vector2 screen) => new(screen.X / Screen.Width, screen.Y / Screen.Height);

    /// <summary>The world point drawn at viewport x and y, at distance z in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport) => Bend.Remove(Vector3.Transform(ViewDirection(viewport.X, viewport.Y) * viewport.Z, CameraToWorldMatrix));

    /// <summary>
    /// The ray from the near plane through a viewport point. With the bend on, it is the line of sight
    /// as the world is drawn, so it curves through the flat world: follow it with <see cref="Ray.GetPoint"/>.
    /// </summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var direction = ViewDirection(viewport.X, viewport.Y);
        var cameraToWorld = CameraToWorldMatrix;
        var bend = Bend;
        var origin = bend.Remove(Vector3.Transform(direction * NearClip, cameraToWorld));
        return new Ray(origin, Vector3.Normalize(Vector3.TransformNormal(direction, cameraToWorld))) { Bend = bend };
    }

    /// <summary>The ray through a point in screen pixels from the lower left; see <see cref="ViewportPointToRay"/>.</summary>
    public Ray ScreenPointToRay(Vector2 screen) => ViewportPointToRay(ScreenToViewportPoint(screen));

    /// <summary>Makes the camera one that can draw and be <see cref="Main"/>.</summary>
    protected override void OnEnable() => _enabled.Add(this);

    /// <summary>Stops the camera drawing.</summary>
    protected override void OnDisable() => _enabled.Remove(this);

    private float HalfHeightAtUnitDistance => MathF.Tan(float.DegreesToRadians(FieldOfView) * 0.5f);

    /// <summary>The camera-space point one unit in front of the camera that a viewport point shows.</summary>
    private Vector3 ViewDirection(float viewportX, float viewportY)
    {
        var halfHeight = HalfHeightAtUnitDistance;
        return new Vector3(((2f * viewportX) - 1f) * halfHeight * Aspect, ((2f * viewportY) - 1f) * halfHeight, -1f);
    }
}
