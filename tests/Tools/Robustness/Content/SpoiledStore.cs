using System.Text;
using Engine;

namespace Robustness.Content;

/// <summary>Writes preferences files into a data folder as a damaged disk or a curious player would leave them.</summary>
internal static class SpoiledStore
{
    /// <summary>Two saves, of 100 and then 120 coins at level 2, so that a backup of the first stands beside the second.</summary>
    public static string SaveTwice(string aFolder)
    {
        var store = Path.Combine(aFolder, Preferences.FileName);
        Preferences.Open(store);
        Save(coins: 100);
        Save(coins: 120);
        return store;
    }

    /// <summary>A store whose checksum is right but whose values no screen can use.</summary>
    public static void SaveValues(string aFolder, Action aSet)
    {
        Preferences.Open(Path.Combine(aFolder, Preferences.FileName));
        aSet();
        Preferences.Save();
    }

    public static void Truncate(string aFile) => File.WriteAllBytes(aFile, File.ReadAllBytes(aFile)[..(int)(new FileInfo(aFile).Length / 2)]);

    /// <summary>Changes one digit of the payload, leaving the checksum as it was.</summary>
    public static void EditDigit(string aFile)
    {
        var text = File.ReadAllText(aFile);
        var at = text.IndexOf("coins 120", StringComparison.Ordinal) + "coins ".Length;
        File.WriteAllText(aFile, text[..at] + "9" + text[(at + 1)..]);
    }

    public static void Garbage(string aFile, int aLength)
    {
        var bytes = new byte[aLength];
        new Random(aLength).NextBytes(bytes);
        File.WriteAllBytes(aFile, bytes);
    }

    public static void NewerFormat(string aFile)
    {
        var text = File.ReadAllText(aFile);
        File.WriteAllText(aFile, "MAMMOTHRUN-PREFS 2" + text[text.IndexOf(' ', "MAMMOTHRUN-PREFS ".Length)..], Encoding.ASCII);
    }

    public static void Oversized(string aFile)
    {
        using var stream = new FileStream(aFile, FileMode.Create);
        stream.SetLength(Preferences.MaximumFileSize + 1);
    }

    private static void Save(int coins)
    {
        Preferences.SetInt("levelIndex", 1);
        Preferences.SetInt("displayLevelIndex", 2);
        Preferences.SetInt("coins", coins);
        Preferences.Save();
    }
}
