/*
 * Tests how StatsWrapper passes events, dimensions and user properties on to a product analytics
 * service and a game analytics service. StartWrapper adds the component to a scene object, which
 * brings the services up; the test then calls the static methods. Results are read back from the
 * two local JSON-lines files in the host's data folder, or from the captured log. Verbosity
 * decides which log lines appear, so tests that look for such lines raise it first.
 */
using System.Text.Json;
using Engine;
using Vornex;

namespace GameTests.App.Stats;

public sealed class StatsWrapperTests : HeadlessTest
{
    [Fact]
    public void An_event_without_properties_reaches_both_services_under_its_member_name()
    {
        StartWrapper();

        StatsWrapper.Track(TrackId.GameStarted);

        var product = Assert.Single(ProductEvents());
        Assert.Equal("GameStarted", product.GetProperty("event").GetString());
        Assert.Empty(product.GetProperty("properties").EnumerateObject());
        // With no properties the design identifier is the bare name, without a trailing colon.
        Assert.Equal(["GameStarted"], DesignEvents());
    }

    [Fact]
    public void An_event_with_a_property_sends_a_map_and_a_joined_design_identifier()
    {
        StartWrapper();

        StatsWrapper.Track(TrackId.LevelFailed, "level", 12);

        var properties = Assert.Single(ProductEvents()).GetProperty("properties");
        // The number 12 arrives as the string "12" in the product map, while the design identifier
        // glues key and value together as level12.
        Assert.Equal("12", properties.GetProperty("level").GetString());
        Assert.Equal(["LevelFailed:level12"], DesignEvents());
    }

    [Theory]
    [InlineData("LevelCompleted", new[] { "level", "7" }, "LevelCompleted:level7")]
    [InlineData("AdRewardError", new[] { "code", "3", "place", "reward_fail_skip_level" }, "AdRewardError:code3:placereward_fail_skip_level")]
    [InlineData("LevelStart", new string[0], "LevelStart:")]
    [InlineData("Chosen", new[] { "pick", "a:b", "x:y", "1" }, "Chosen:picka_b:x_y1")]
    public void Design_identifiers_join_key_and_value_parts_with_colons(string aName, string[] aPairs, string aExpected)
    {
        // The flat array is cut into key and value pairs, so a case needs an even number of
        // strings; an odd one would fail on p[1]. Four strings give two pairs.
        var properties = aPairs.Chunk(2).Select(p => (p[0], p[1])).ToArray();

        Assert.Equal(aExpected, DesignEventId.Compose(aName, properties));
    }

    [Fact]
    public void A_value_that_names_no_member_is_sent_as_its_number()
    {
        StartWrapper();

        // 42 has no member in the enum, and .NET formats such a value as its digits, which then
        // serve as the event name.
        StatsWrapper.Track((TrackId)42);

        Assert.Equal(["42"], DesignEvents());
    }

    [Fact]
    public void The_sent_line_of_an_event_with_properties_appears_only_when_verbose()
    {
        StartWrapper();
        // Start-up lines are cleared so that the empty check and the single line below concern
        // Track alone.
        Logged.Clear();

        StatsWrapper.Track(TrackId.LevelFailed, "level", 12);
        Assert.Empty(Logged.Lines);

        A.verbosity = Verbosity.Verbose;
        StatsWrapper.Track(TrackId.LevelFailed, "level", 12);
        Assert.Equal("[StatsWrapper] ► Sent LevelFailed (level=12)", Assert.Single(Logged.Lines));
    }

    [Fact]
    public void A_dimension_outside_one_to_three_is_refused_but_still_logged()
    {
        A.verbosity = Verbosity.Verbose;
        StartWrapper();

        StatsWrapper.SetCustomDimension("whale", 4);
        StatsWrapper.SetCustomDimension("casual", 2);

        // The refusal is a warning and does not stop the "Set value" line, so that log line is no
        // proof of sending. The game file is: of the two calls only dimension 2 left an entry.
        Assert.Contains("[StatsWrapper] ► Dimension `4` not available!", Logged.WarningLines);
        Assert.Contains("[StatsWrapper] ► Set value `whale` to `4` dimension.", Logged.Lines);
        var dimension = Assert.Single(GameLines(), l => l.TryGetProperty("dimension", out _));
        Assert.Equal(2, dimension.GetProperty("dimension").GetInt32());
        Assert.Equal("casual", dimension.GetProperty("value").GetString());
    }

    [Fact]
    public void Before_creation_events_only_log_and_the_session_is_a_fresh_random_number()
    {
        A.verbosity = Verbosity.Verbose;

        StatsWrapper.Track(TrackId.GameStarted);

        Assert.Contains("[StatsWrapper] ► Sent GameStarted.", Logged.Lines);
        Assert.False(Directory.Exists(LocalAnalyticsFiles.Folder(Host.DataFolder)));
        Assert.Equal("<Undifined>", StatsWrapper.DeviceID);
        // Before a wrapper exists, reading SessionID gives a new draw instead of a stored number.
        // Both ends of the range count as valid, and fifty equal draws are too unlikely to upset
        // the last check.
        var sessions = Enumerable.Range(0, 50).Select(_ => StatsWrapper.SessionID).ToArray();
        Assert.All(sessions, s => Assert.InRange(s, 1000, 9998));
        Assert.True(sessions.Distinct().Count() > 1);
    }

    [Fact]
    public void Without_its_settings_asset_the_wrapper_warns_keeps_the_defaults_and_reports_to_game_analytics_only()
    {
        // The new root is an empty folder, so the lookup of the settings asset fails and the
        // defaults are used. It has to be added before the wrapper starts.
        Resources.AddRoot(Directory.CreateTempSubdirectory("no-assets-").FullName);

        StartWrapper();
        StatsWrapper.Track(TrackId.LevelStart, "level", 1);

        Assert.Contains("[StatsWrapper] ► Can't load StatsSettings! The defaults apply.", Logged.WarningLines);
        Assert.Contains(Logged.WarningLines, w => w.StartsWith("[StatsWrapper] Product analytics did not start", StringComparison.Ordinal));
        Assert.Empty(Logged.ErrorLines);
        Assert.False(StatsWrapper.IsReadyProductStats);
        Assert.Equal(string.Empty, StatsWrapper.Settings.apiKey);
        Assert.Equal(["LevelStart:level1"], DesignEvents());
    }

    [Fact]
    public void The_social_service_reports_its_flags_once_it_is_up()
    {
        A.verbosity = Verbosity.Verbose;
        StartWrapper();

        // The flags are logged only once the service is up, so a frame has to pass after the
        // start.
        Host.Step();

        Assert.Contains("[StatsWrapper] ► IsLoggedIn='False' IsInitialized='True', AppID='mammoth-run-local'", Logged.Lines);
    }

    [Fact]
    public void A_second_wrapper_does_not_start_the_services_again()
    {
        StartWrapper();
        var session = StatsWrapper.SessionID;

        // Were the services started twice, the session number could change or the event below
        // could be written twice.
        StartWrapper();
        StatsWrapper.Track(TrackId.GameStarted);

        Assert.Empty(Logged.WarningLines);
        Assert.Equal(session, StatsWrapper.SessionID);
        Assert.Single(ProductEvents());
    }

    [Fact]
    public void The_device_stays_and_the_session_advances_from_one_run_to_the_next()
    {
        var folder = Directory.CreateTempSubdirectory("mammoth-run-identity-").FullName;
        try
        {
            var first = RunIn(folder);
            // The second run finds the identity saved by the first: the same device, and a session
            // number one higher.
            var second = RunIn(folder);

            Assert.Equal(first.Device, second.Device);
            Assert.Equal(first.Session + 1, second.Session);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_user_property_is_set_once()
    {
        StartWrapper();

        // The first value wins. The second call adds no line to the file, so Single finds just the
        // "1".
        StatsWrapper.SetOnceUserProperty("first_level", "1");
        StatsWrapper.SetOnceUserProperty("first_level", "2");

        var line = Assert.Single(ProductLines(), l => l.TryGetProperty("userProperty", out _));
        Assert.Equal("1", line.GetProperty("value").GetString());
    }

    private static void StartWrapper() => new SceneObject("Stats").AddComponent<StatsWrapper>();

    private static (string Device, long Session) RunIn(string aFolder)
    {
        using var run = HeadlessHost.Start(dataFolder: aFolder);
        StartWrapper();
        // The tuple is evaluated before the using disposes the host, so both values belong to this
        // run.
        return (StatsWrapper.DeviceID, StatsWrapper.SessionID);
    }

    /// <summary>
    /// The file is read again on each call, so the result includes whatever was written up to that
    /// moment.
    /// </summary>
    private JsonElement[] ProductLines() => [.. JsonLinesReader.Read(LocalAnalyticsFiles.ProductFile(Host.DataFolder))];

    /// <summary>
    /// User properties share the product file with events; the presence of an "event" field tells
    /// them apart.
    /// </summary>
    private JsonElement[] ProductEvents() => [.. ProductLines().Where(l => l.TryGetProperty("event", out _))];

    private JsonElement[] GameLines() => [.. JsonLinesReader.Read(LocalAnalyticsFiles.GameFile(Host.DataFolder))];

    private string[] DesignEvents() => [.. GameLines().Where(l => l.TryGetProperty("design", out _)).Select(l => l.GetProperty("design").GetString()!)];
}
