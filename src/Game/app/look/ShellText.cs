using System.Globalization;

namespace Vornex;

/// <summary>Texts the end-of-level screens write, always in the invariant culture.</summary>
public static class ShellText
{
    /// <summary>"level {0}".</summary>
    public static string Level(int aLevel) => string.Format(CultureInfo.InvariantCulture, "level {0}", aLevel);
}
