using System.Numerics;

namespace Engine.Canvas;

/// <summary>
/// What a canvas pointer event reports. One object follows a touch from its press to its
/// release, so a handler may keep it and replay it later; each finger has one object, which
/// its next press takes up again.
/// </summary>
public sealed class CanvasPointerEvent
{
    /// <summary>The touch's identifier (its finger).</summary>
    public int PointerId { get; internal set; }

    /// <summary>Where the pointer is, in screen pixels (origin lower left).</summary>
    public Vector2 Position { get; set; }

    /// <summary>How far it moved since the last event, in screen pixels.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>Where it went down.</summary>
    public Vector2 PressPosition { get; internal set; }
}
