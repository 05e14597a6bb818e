namespace Engine.Raylib;

/// <summary>Draws part of the 3D scene; called inside the 3D pass, in raylib's world space.</summary>
internal interface IWorldPainter : IDisposable
{
    void Draw(in WorldView view);
}
