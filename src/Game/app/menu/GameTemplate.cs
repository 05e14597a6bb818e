namespace Vornex;

/// <summary>The application template's name and version, shown in the start-up banner.</summary>
public static class GameTemplate
{
    public const string Name = "Game Template";
    public const string Version = "1.3.1";
}
