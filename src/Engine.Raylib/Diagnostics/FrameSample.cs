namespace Engine.Raylib;

/// <summary>
/// What one frame cost, in milliseconds of wall-clock time: the whole frame, the engine's frame,
/// the 3D pass, the 2D pass, and presenting (where a software renderer finishes its pixels).
/// </summary>
public readonly record struct FrameSample(double Frame, double Engine, double World, double Screen, double Present, int DrawCalls, int Vertices);
