namespace Engine.Raylib;

/// <summary>The draw calls and vertices the host hands to the graphics driver in one frame.</summary>
public sealed class DrawCounter
{
    public int DrawCalls { get; private set; }

    public int Vertices { get; private set; }

    /// <summary>One draw call of <paramref name="vertices"/> vertices.</summary>
    public void Add(int vertices)
    {
        DrawCalls++;
        Vertices += vertices;
    }

    /// <summary>Vertices that join the draw call already counted (a batch that grows).</summary>
    public void AddToBatch(int vertices) => Vertices += vertices;

    public void Reset() => (DrawCalls, Vertices) = (0, 0);
}
