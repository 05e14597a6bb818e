using System.Numerics;

namespace Vornex;

/// <summary>The virtual screen's new size and its scale against the reference layout.</summary>
public delegate void ResizeScreenHandlerDelegate(Vector2 aScreenSize, float aScale);
