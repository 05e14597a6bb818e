/*
 * Runs one session with stats, ads and logging switched on, then searches what it left behind for
 * two secret keys. The keys go in through registered settings texts, the session tracks events and
 * plays a rewarded ad, and the log is closed before the files are read. The search covers the data
 * folder with its subfolders and the captured log lines.
 */
using Engine;
using Vornex;

namespace GameTests.App.Services;

public sealed class SecretsTests : HeadlessTest
{
    private const string ApiKey = "api-key-that-must-stay-secret";
    private const string SdkKey = "SdkKeyThatMustStaySecret0000000000000000000000000000000000000000000000000000000000000";

    [Fact]
    public void After_a_session_with_every_service_logging_neither_key_is_in_the_data_folder_or_the_log()
    {
        // With the $$ prefix single braces are literal JSON and only the doubled ones insert the
        // key. The settings are registered before the services are added, so they are there at
        // start-up.
        Resources.RegisterText(StatsWrapper.SettingsPath, $$"""{ "apiKey": "{{ApiKey}}", "debugMode": true }""");
        Resources.RegisterText(AdWrapper.SettingsPath, $$"""{ "sdkKey": "{{SdkKey}}", "isDebug": true, "trackStats": true }""");
        Resources.RegisterText(TestAdNetworkSettings.ResourcePath, """{ "mode": "Fill", "loadDelay": 1, "countdown": 2 }""");
        Log.AppendToFile(Path.Combine(Host.DataFolder, Log.FileName));
        A.verbosity = Verbosity.Verbose;

        ShellServices.AddTo(new SceneObject("Services"));
        StatsWrapper.Track(TrackId.LevelStart, "level", 1);
        StatsWrapper.SetOnceUserProperty("first_level", "1");
        StatsWrapper.SetCustomDimension("casual", 1);
        // 1.5 s outlasts the loadDelay of 1, so an ad is ready; the 2.5 s after Show outlast the
        // countdown of 2, so the close button can be tapped.
        Host.StepSeconds(1.5f);
        AdWrapper.Rewarded!.Show(RewardPlaceTo.String(RewardPlace.DebriefingCoins));
        Host.StepSeconds(2.5f);
        TapWidget("Close Button");
        StatsWrapper.Track(TrackId.LevelCompleted, "level", 1);
        Log.CloseFile();

        var files = Directory.GetFiles(Host.DataFolder, "*", SearchOption.AllDirectories);
        // These three checks prove that the services really wrote something; without them the
        // search below would also pass on an empty folder.
        Assert.Contains(files, f => f.EndsWith("product.jsonl", StringComparison.Ordinal));
        Assert.Contains(files, f => f.EndsWith(Log.FileName, StringComparison.Ordinal));
        Assert.Contains(Logged.Lines, l => l.Contains("[LocalProductAnalytics] LevelStart", StringComparison.Ordinal));
        foreach (var secret in new[] { ApiKey, SdkKey })
        {
            Assert.DoesNotContain(files, f => File.ReadAllText(f).Contains(secret, StringComparison.Ordinal));
            Assert.DoesNotContain(Logged.Lines, l => l.Contains(secret, StringComparison.Ordinal));
        }
    }
}
