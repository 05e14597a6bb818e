using Engine.Widgets;

namespace Vornex;

/// <summary>How the leaderboard writes a rank.</summary>
internal static class LeadboardText
{
    /// <summary>Writes "#" and the rank, invariantly, into <paramref name="aLabel"/>, making no string.</summary>
    public static void WriteRank(UILabel aLabel, int aRank) => aLabel.SetNumber(aRank, "#");
}
