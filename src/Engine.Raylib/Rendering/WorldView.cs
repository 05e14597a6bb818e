using System.Numerics;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// What the 3D pass is drawing from this frame: raylib's camera, the engine camera it stands for,
/// the eye in engine space and the camera's bend, which every painter applies to what it draws.
/// </summary>
internal readonly record struct WorldView(Camera3D RaylibCamera, Camera Camera, Vector3 Eye, WorldBend Bend)
{
    public static WorldView Of(Camera camera) =>
        new(RaylibSpace.ToCamera(camera), camera, camera.CameraToWorldMatrix.Translation, camera.Bend);
}
