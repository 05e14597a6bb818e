/*
 * Tests how a local JSON file stands in for a downloaded remote configuration. A test writes the
 * file or sets a path, starts the services, and steps the host past
 * LocalGameAnalytics.DownloadSeconds, after which RemoteConfig answers with the file's values or
 * the defaults. The file and path must be ready before that delay ends, and faults in them show up
 * as logged errors.
 */
using Engine;
using Vornex;

namespace GameTests.App.Services;

public sealed class LocalRemoteConfigTests : HeadlessTest
{
    [Fact]
    public void The_file_in_the_data_folder_arrives_when_a_download_would_and_is_announced_once()
    {
        File.WriteAllText(Path.Combine(Host.DataFolder, "remote-config.json"), """{ "InterFromLvl": "5", "InterDebrief": "before" }""");
        var updates = 0;
        StartServices().EventConfigUpdate += () => updates++;

        // Stops 0.05 s short of the delay, where the file already exists but its 5 must not yet
        // replace the default of 3.
        Host.StepSeconds(LocalGameAnalytics.DownloadSeconds - 0.05f);

        Assert.False(OutsideServices.GameAnalytics.IsRemoteConfigsReady);
        Assert.Equal(3, RemoteConfig.GetConfigAsInt(ConfigId.InterFromLvl));

        AwaitDownload();
        // The extra frames would expose an announcement repeated on every frame.
        Host.StepFrames(3);

        Assert.Equal(1, updates);
        Assert.Equal(5, RemoteConfig.GetConfigAsInt(ConfigId.InterFromLvl));
        Assert.Equal("before", RemoteConfig.GetConfig(ConfigId.InterDebrief));
        // A key missing from the file keeps its default, even when other keys were delivered.
        Assert.Equal("1/30", RemoteConfig.GetConfig(ConfigId.InterSetup));
    }

    [Fact]
    public void A_path_given_on_the_command_line_replaces_the_data_folder_file()
    {
        var elsewhere = Path.Combine(Host.DataFolder, "elsewhere.json");
        File.WriteAllText(elsewhere, """{ "InterSetup": "0/10" }""");
        LocalServiceOptions.RemoteConfigPath = elsewhere;
        StartServices();

        AwaitDownload();

        Assert.Equal("0/10", RemoteConfig.GetConfig(ConfigId.InterSetup));
    }

    [Fact]
    public void A_path_given_on_the_command_line_that_does_not_exist_is_reported_and_the_defaults_apply()
    {
        var missing = Path.Combine(Host.DataFolder, "typo.json");
        LocalServiceOptions.RemoteConfigPath = missing;
        // Declared ahead of AwaitDownload, since the error is logged while the host is stepped.
        Host.ExpectError("The remote configuration is ignored");
        StartServices();

        AwaitDownload();

        Assert.Contains(Logged.ErrorLines, e => e.EndsWith($"{missing}: no such file.", StringComparison.Ordinal));
        Assert.Equal("1/30", RemoteConfig.GetConfig(ConfigId.InterSetup));
    }

    [Fact]
    public void A_missing_file_makes_the_configuration_ready_with_the_defaults()
    {
        var updates = 0;
        StartServices().EventConfigUpdate += () => updates++;

        AwaitDownload();

        Assert.True(OutsideServices.GameAnalytics.IsRemoteConfigsReady);
        Assert.Equal(1, updates);
        Assert.Equal("after", RemoteConfig.GetConfig(ConfigId.InterDebrief));
        // Having no file in the data folder is normal and logs nothing, unlike a command-line path
        // that leads nowhere.
        Assert.Empty(Logged.ErrorLines);
    }

    /// <summary>
    /// The value is kept as written: 2.5 is not rounded although the key is elsewhere read as an
    /// integer, and true stays in JSON's lower case. The mixed cases show quoted and unquoted
    /// values side by side.
    /// </summary>
    [Theory]
    [InlineData("""{ "InterFromLvl": 1 }""", ConfigId.InterFromLvl, "1")]
    [InlineData("""{ "InterFromLvl": -2 }""", ConfigId.InterFromLvl, "-2")]
    [InlineData("""{ "InterSetup": "0/5", "InterFromLvl": 2.5 }""", ConfigId.InterFromLvl, "2.5")]
    [InlineData("""{ "InterDebrief": true, "InterFromLvl": "4" }""", ConfigId.InterDebrief, "true")]
    [InlineData("""{ "InterDebrief": false }""", ConfigId.InterDebrief, "false")]
    public void A_number_or_a_switch_written_without_quotes_is_read_as_its_text(string aText, ConfigId aId, string aValue)
    {
        File.WriteAllText(Path.Combine(Host.DataFolder, "remote-config.json"), aText);
        StartServices();

        AwaitDownload();

        Assert.Equal(aValue, RemoteConfig.GetConfig(aId));
        Assert.Empty(Logged.ErrorLines);
    }

    [Theory]
    [InlineData("{\n  \"InterFromLvl\": \"5\",\n  \"InterDebrief\" \"before\"\n}", "line 3", "'\"' is invalid after a property name")]
    [InlineData("{\n  \"InterFromLvl\": [5]\n}", "line 2", "the value of \"InterFromLvl\" is not text")]
    [InlineData("[\"5\"]", "line 1", "one JSON object of keys to text values")]
    public void A_malformed_file_is_reported_with_its_line_and_the_defaults_stay(string aText, string aLine, string aFault)
    {
        Host.ExpectError("The remote configuration is ignored");
        var path = Path.Combine(Host.DataFolder, "remote-config.json");
        File.WriteAllText(path, aText);
        StartServices();

        AwaitDownload();

        var error = Assert.Single(Logged.ErrorLines);
        Assert.Contains($"{path}, {aLine}: ", error, StringComparison.Ordinal);
        Assert.Contains(aFault, error, StringComparison.Ordinal);
        Assert.Equal(3, RemoteConfig.GetConfigAsInt(ConfigId.InterFromLvl));
        Assert.Equal("after", RemoteConfig.GetConfig(ConfigId.InterDebrief));
    }

    /// <summary>
    /// Puts StatsWrapper on the holder before the configuration and returns the latter, so a test
    /// can subscribe before any time has passed.
    /// </summary>
    private static RemoteConfig StartServices()
    {
        var holder = new SceneObject("Services");
        holder.AddComponent<StatsWrapper>();
        return ShellRemoteConfig.AddTo(holder);
    }

    /// <summary>
    /// The 0.05 s margin carries the clock safely past the delay despite frame-sized steps.
    /// </summary>
    private void AwaitDownload() => Host.StepSeconds(LocalGameAnalytics.DownloadSeconds + 0.05f);
}
