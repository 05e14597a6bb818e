namespace Engine.Raylib;

/// <summary>Engine colours as raylib's four bytes.</summary>
internal static class RaylibColor
{
    public static Raylib_cs.Color From(Color color)
    {
        var bytes = (Color32)color;
        return new Raylib_cs.Color(bytes.r, bytes.g, bytes.b, bytes.a);
    }
}
