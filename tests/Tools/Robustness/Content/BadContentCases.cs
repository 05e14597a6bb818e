/*
 * Lists broken content as data: each row pairs one fault with the game flow to run it in and a
 * fragment that the resulting message must contain. The faults come in two sorts, and a row sets
 * exactly one of them. Damage to the preferences store or the remote configuration is a Prepare
 * action, which writes into the data folder before the start. Damage to a settings asset or level
 * file is a Replace action, which registers bad content over the good and so must run after the
 * game's own registration. Building the table only creates the delegates; no file or registration
 * is touched until a row's action is invoked.
 */
using Engine;
using Robustness.Flows;

namespace Robustness.Content;

/// <summary>The table of broken content the game must tell of and play through.</summary>
internal static class BadContentCases
{
    /// <summary>
    /// These four strings become the Kind of the rows. Inside this class the name hides the
    /// engine's Preferences class, so the rows have to write Engine.Preferences to reach the store;
    /// the short name would mean this string and not compile.
    /// </summary>
    private const string Preferences = "preferences";
    private const string RemoteConfig = "remote configuration";
    private const string Settings = "settings asset";
    private const string LevelFile = "level file";

    /// <summary>
    /// Expected should be text that only the fault's own message would hold. The level file rows
    /// all look for the bad file's name, so they show that the file was reported but not which of
    /// its faults was named.
    /// </summary>
    public static IReadOnlyList<BadContentCase> All { get; } =
    [
        new(Preferences, "empty file", GameFlow.Shell, "the file is empty", Prepare: folder => File.WriteAllBytes(SpoiledStore.SaveTwice(folder), [])),
        new(Preferences, "cut off halfway", GameFlow.Shell, "loaded the backup", Prepare: folder => SpoiledStore.Truncate(SpoiledStore.SaveTwice(folder))),
        new(Preferences, "a digit edited, checksum unchanged", GameFlow.Shell, "loaded the backup", Prepare: folder => SpoiledStore.EditDigit(SpoiledStore.SaveTwice(folder))),
        new(Preferences, "random bytes", GameFlow.Shell, "loaded the backup", Prepare: folder => SpoiledStore.Garbage(SpoiledStore.SaveTwice(folder), 3000)),
        new(Preferences, "file and backup both random bytes", GameFlow.Shell, "starting with empty preferences", Prepare: folder =>
        {
            // The save comes first because it yields the path to spoil, and a later save would
            // write over the garbage. The rows that spoil only this path can expect the backup to
            // be loaded; here the backup is spoiled as well, so the expected outcome is empty
            // preferences.
            var store = SpoiledStore.SaveTwice(folder);
            SpoiledStore.Garbage(store, 200);
            SpoiledStore.Garbage(DurableFile.BackupPath(store), 300);
        }),
        new(Preferences, "written by a newer version", GameFlow.Shell, "newer version", Prepare: folder => SpoiledStore.NewerFormat(SpoiledStore.SaveTwice(folder))),
        new(Preferences, "larger than 16 MiB", GameFlow.Shell, "Preferences file", Prepare: folder => SpoiledStore.Oversized(SpoiledStore.SaveTwice(folder))),
        new(Preferences, "progress out of range, checksum right", GameFlow.Shell, "out of range", Prepare: folder => SpoiledStore.SaveValues(folder, static () =>
        {
            // Set through the store's own methods, so the file stays well formed and just the
            // values are wrong, unlike the rows that edit its bytes.
            Engine.Preferences.SetInt("levelIndex", -7);
            Engine.Preferences.SetInt("displayLevelIndex", 0);
            Engine.Preferences.SetInt("leadboardPlace", 5000);
            Engine.Preferences.SetInt("coins", -40);
        })),
        new(Preferences, "coins stored as text", GameFlow.Shell, "coins", Prepare: folder => SpoiledStore.SaveValues(folder, static () => Engine.Preferences.SetString("coins", "lots"))),
        new(Preferences, "runner's level counter negative", GameFlow.Runner, "level", Prepare: folder => SpoiledStore.SaveValues(folder, static () => Engine.Preferences.SetInt(GameMaster.LevelKey, -3))),
        new(RemoteConfig, "cut off", GameFlow.Shell, "remote-config.json, line", Prepare: folder => WriteRemoteConfig(folder, "{ \"InterFromLvl\": \"3\",")),
        new(RemoteConfig, "an array, not an object", GameFlow.Shell, "one JSON object", Prepare: folder => WriteRemoteConfig(folder, "[1, 2, 3]")),
        new(RemoteConfig, "a list where text belongs", GameFlow.Shell, "is not text", Prepare: folder => WriteRemoteConfig(folder, "{ \"InterFromLvl\": [3] }")),
        new(RemoteConfig, "values that do not parse", GameFlow.Shell, "InterSetup", Prepare: folder => WriteRemoteConfig(folder, "{ \"InterFromLvl\": \"soon\", \"InterSetup\": \"x/y\", \"InterDebrief\": \"sideways\" }")),
        new(RemoteConfig, "random bytes", GameFlow.Shell, "remote-config.json", Prepare: folder => SpoiledStore.Garbage(Path.Combine(folder, "remote-config.json"), 500)),
        new(Settings, "ad settings cut off", GameFlow.Shell, "Vornex/AdSettings", Replace: static () => Resources.RegisterText("Vornex/AdSettings", "{ \"isDebug\": false, \"delayBetweenInterstitials\": ")),
        new(Settings, "analytics settings with a text for a switch", GameFlow.Shell, "Vornex/StatsSettings", Replace: static () => Resources.RegisterText("Vornex/StatsSettings", "{ \"apiKey\": \"key\", \"debugMode\": \"yes\" }")),
        new(Settings, "test ad network with an unknown mode", GameFlow.Shell, "Vornex/TestAdNetwork", Replace: static () => Resources.RegisterText("Vornex/TestAdNetwork", "{ \"mode\": \"Sometimes\" }")),
        new(Settings, "name lists pointing nowhere", GameFlow.Shell, "Vornex/Names/none", Replace: static () => Resources.RegisterText("Vornex/NameData", "{ \"names\": \"Vornex/Names/none\" }")),
        new(Settings, "levels preset naming an unknown scene", GameFlow.Shell, "Sample Nowhere", Replace: static () => Resources.RegisterText("Vornex/LevelsPreset", "{ \"levels\": [ { \"sceneName\": \"Sample Nowhere\" }, { \"sceneName\": \"Sample Meadow\" } ] }")),
        new(Settings, "levels preset cut off", GameFlow.Shell, "Vornex/LevelsPreset", Replace: static () => Resources.RegisterText("Vornex/LevelsPreset", "{ \"levels\": [ { \"sceneName\": ")),
        new(LevelFile, "cut off", GameFlow.Runner, "00-bad.json", Replace: () => WithBadLevel("{ \"scene\": \"Broken\", \"trackLength\": 100, ")),
        new(LevelFile, "no scene name", GameFlow.Runner, "00-bad.json", Replace: () => WithBadLevel("{ \"trackLength\": 100, \"entries\": [], \"finish\": { \"z\": 90 } }")),
        new(LevelFile, "an unknown entry kind", GameFlow.Runner, "00-bad.json", Replace: () => WithBadLevel("{ \"scene\": \"Broken\", \"trackLength\": 100, \"entries\": [ { \"kind\": \"volcano\", \"z\": 20 } ], \"finish\": { \"z\": 90 } }")),
        new(LevelFile, "a rock beyond the track's end", GameFlow.Runner, "00-bad.json", Replace: () => WithBadLevel("{ \"scene\": \"Broken\", \"trackLength\": 100, \"entries\": [ { \"kind\": \"rock\", \"z\": 500 } ], \"finish\": { \"z\": 90 } }")),
    ];

    /// <summary>
    /// Replaces the whole file if there is one; the folder itself must already exist.
    /// </summary>
    private static void WriteRemoteConfig(string aFolder, string aText) => File.WriteAllText(Path.Combine(aFolder, "remote-config.json"), aText);

    // The shipped levels, with a bad file first in play order, as a broken download would leave the folder.
    private static void WithBadLevel(string aText)
    {
        // Read when the row runs, not when the table is built, so it is the data folder of the
        // current run.
        var folder = Path.Combine(Application.DataFolder, "levels");
        Directory.CreateDirectory(folder);
        // Works on copies, so the shipped folder is never changed. Only files directly in it are
        // taken, not those in subfolders.
        foreach (var file in Directory.GetFiles(RunnerLevels.Folder))
        {
            // Without overwriting, a second call on the same data folder would throw at the first
            // file already there.
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)), overwrite: true);
        }

        // Written after the copies, so no copied file can replace it. The "00-" prefix puts it
        // ahead of names such as "01-x.json" in ordinal order.
        File.WriteAllText(Path.Combine(folder, "00-bad.json"), aText);
        // Comes last, so that the folder already holds the good levels and the bad one when it is
        // registered.
        RunnerScene.Register(RunnerLevels.RegisterFolder(folder));
    }
}
