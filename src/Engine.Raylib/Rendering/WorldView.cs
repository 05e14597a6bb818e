using Raylib_cs;

namespace Engine.Raylib;

/// <summary>What the 3D pass is drawing from this frame: raylib's camera and the engine camera it stands for.</summary>
internal readonly record struct WorldView(Camera3D RaylibCamera, Camera Camera);
