using System.Numerics;

namespace Engine.Rendering2D.Atlas;

/// <summary>
/// A named sprite described as shapes: its size in pixels, its slice borders (left, bottom,
/// right, top, in pixels, for sliced drawing) and the shapes painted into it.
/// </summary>
public sealed record SpriteDefinition(string Name, int Width, int Height, Vector4 Border, IReadOnlyList<SpriteShape> Shapes);
