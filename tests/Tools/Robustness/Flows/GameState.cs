using System.Numerics;

namespace Robustness.Flows;

/// <summary>
/// What a player sees change when an input does something: the screens shown, the level loaded,
/// where the camera (which follows the player) stands, and the score (coins, cash, level counters,
/// the switches and choices a screen offers).
/// </summary>
internal readonly record struct GameState(string Screens, string Level, Vector3 Position, string Score)
{
    /// <summary>Closer than this, two camera positions count as the same place.</summary>
    private const float PositionTolerance = 0.05f;

    public bool IsSameAs(GameState other) =>
        Screens == other.Screens && Level == other.Level && Score == other.Score && Vector3.Distance(Position, other.Position) < PositionTolerance;

    public override string ToString() => $"screens [{Screens}], level '{Level}', camera at {Position:F2}, score {Score}";
}
