using System.Globalization;

namespace Vornex;

/// <summary>How the leaderboard writes a rank.</summary>
internal static class LeadboardText
{
    /// <summary>"#" and the rank, written invariantly.</summary>
    public static string Rank(int aRank) => "#" + aRank.ToString(CultureInfo.InvariantCulture);
}
