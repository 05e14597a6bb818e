namespace Engine.Raylib;

/// <summary>Draws over the 3D scene in window pixels, origin top left as raylib draws.</summary>
internal interface IScreenPainter : IDisposable
{
    void Draw();
}
