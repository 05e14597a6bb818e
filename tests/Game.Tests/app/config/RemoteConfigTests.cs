/*
 * Drives the static readers of RemoteConfig against a fake analytics service that stands in for
 * the server. The constructor installs the fake, StartRemoteConfig adds the component to a new
 * scene object, and Deliver then hands over key and value pairs as the server's answer. Before a
 * delivery, reads are answered by debug keys and defaults. One test leaves out the component to
 * see what reads give without it. Warnings and errors are checked by their exact text in Logged,
 * so rewording a message breaks these tests.
 */
using Engine;
using GameTests.App.Services;
using Vornex;

namespace GameTests.App.Config;

public sealed class RemoteConfigTests : HeadlessTest
{
    private readonly FakeGameAnalytics _service = new();

    /// <summary>
    /// xUnit builds a new instance for each case, so the fake is in place before a test body adds
    /// the component, and values delivered in one case are not held by the next one's fake.
    /// </summary>
    public RemoteConfigTests() => OutsideServices.GameAnalytics = _service;

    /// <summary>
    /// An enum other than ConfigId and ExperimentId, which gives the readers a key with no item
    /// behind it. The member's name appears in the expected error text.
    /// </summary>
    private enum Undeclared
    {
        Missing = 0,
    }

    /// <summary>
    /// GetConfig and GetKey rank their sources differently. With "before" from the server and
    /// "never" as debug key, GetConfig gives "before" and GetKey gives "never". In the last row the
    /// configuration is ready but holds no value for the item, so GetConfig passes over the debug
    /// key and gives the default "after".
    /// </summary>
    [Theory]
    [InlineData(false, null, null, "after", "after")]
    [InlineData(false, null, "before", "before", "before")]
    [InlineData(true, "before", null, "before", "before")]
    [InlineData(true, "before", "never", "before", "never")]
    [InlineData(true, null, "never", "after", "never")]
    public void A_value_comes_from_the_server_once_ready_else_a_debug_key_else_the_default_and_a_key_prefers_the_debug_key(
        bool aIsReady, string? aServer, string? aDebug, string aExpectedConfig, string aExpectedKey)
    {
        StartRemoteConfig();
        if (aDebug is not null)
        {
            RemoteConfig.SetDebugKey(ConfigId.InterDebrief, aDebug);
        }

        if (aIsReady)
        {
            // An empty delivery still makes the configuration ready, which differs from no
            // delivery at all.
            _service.Deliver(aServer is null ? [] : [("InterDebrief", aServer)]);
        }

        Assert.Equal(aExpectedConfig, RemoteConfig.GetConfig(ConfigId.InterDebrief));
        Assert.Equal(aExpectedKey, RemoteConfig.GetKey(ConfigId.InterDebrief));
    }

    /// <summary>
    /// The array's length sets how many parts are expected: "5" and "1/2/3" do not give two, so the
    /// defaults stay and a warning is logged. Parts are parsed one by one, so "x/30" keeps the
    /// default 1, takes 30 and gives no length warning.
    /// </summary>
    [Theory]
    [InlineData("0/30", new[] { 0, 30 }, false)]
    [InlineData("5", new[] { 1, 20 }, true)]
    [InlineData("1/2/3", new[] { 1, 20 }, true)]
    [InlineData("x/30", new[] { 1, 30 }, false)]
    [InlineData(" 2 / 45 ", new[] { 2, 45 }, false)]
    public void The_interstitial_setup_parses_into_the_readers_defaults(string aValue, int[] aExpected, bool aWarns)
    {
        StartRemoteConfig();
        _service.Deliver(("InterSetup", aValue));
        int[] setup = [1, 20];

        RemoteConfig.GetConfigAsInt(ConfigId.InterSetup, '/', ref setup);

        Assert.Equal(aExpected, setup);
        Assert.Equal(aWarns, Logged.WarningLines.Contains($"[RemoteConfig] ► Length of config values is not equals to server version! (value={aValue})"));
    }

    [Theory]
    [InlineData("abc", -1, 1)]
    [InlineData(" -7 ", -7, 0)]
    [InlineData("", -1, 1)]
    public void An_integer_value_that_does_not_parse_is_minus_one_and_told_once(string aValue, int aExpected, int aWarnings)
    {
        StartRemoteConfig();
        _service.Deliver(("InterFromLvl", aValue));

        Assert.Equal(aExpected, RemoteConfig.GetConfigAsInt(ConfigId.InterFromLvl));
        // The second read repeats the first, so a warning count of one shows that the message is
        // not logged again on every read.
        Assert.Equal(aExpected, RemoteConfig.GetConfigAsInt(ConfigId.InterFromLvl));
        Assert.Equal(aWarnings, Logged.WarningLines.Count(line => line == $"[RemoteConfig] ► The value `{aValue}` of `InterFromLvl` is not a whole number; the fallback applies."));
    }

    [Fact]
    public void A_split_into_strings_copies_the_parts_or_keeps_the_array()
    {
        StartRemoteConfig();
        string[] parts = ["-", "-"];

        // Nothing has been delivered yet, so the parts come from the item's default value.
        RemoteConfig.GetConfig(ConfigId.InterSetup, '/', ref parts);
        Assert.Equal(["1", "30"], parts);

        _service.Deliver(("InterSetup", "1/2/3"));
        // Three parts do not fit the array of two, so it keeps what the previous read put there.
        RemoteConfig.GetConfig(ConfigId.InterSetup, '/', ref parts);
        Assert.Equal(["1", "30"], parts);
    }

    [Fact]
    public void With_the_configuration_ready_a_debug_key_changes_the_decision()
    {
        StartRemoteConfig();
        _service.Deliver(("DecisionTest", "A"));

        Assert.IsType<DecisionA>(RemoteConfig.GetDecision(ExperimentId.DecisionTest));

        A.verbosity = Verbosity.Verbose;
        // The server's A is still delivered, yet B wins, because a decision is chosen by key and a
        // key prefers the debug key even when the configuration is ready.
        RemoteConfig.SetDebugKey(ExperimentId.DecisionTest, "B");
        Assert.IsType<DecisionB>(RemoteConfig.GetDecision(ExperimentId.DecisionTest));
        Assert.Contains("[RemoteConfig] ► Select decision `B` by debug key.", Logged.Lines);
        Assert.Equal(["A", "B"], RemoteConfig.GetKeys(ExperimentId.DecisionTest)!);
    }

    [Fact]
    public void A_key_that_names_no_decision_falls_back_to_the_default_decision()
    {
        A.verbosity = Verbosity.Verbose;
        StartRemoteConfig();
        _service.Deliver(("DecisionTest", "C"));

        var decision = RemoteConfig.GetDecision(ExperimentId.DecisionTest);

        Assert.IsType<DecisionA>(decision);
        Assert.Contains("[RemoteConfig] ► Can't find `C` decision! Try to select default decision.", Logged.WarningLines);
        Assert.Contains("[RemoteConfig] ► Selected default `A` decision.", Logged.Lines);
        // Running the decision shows that the fallback hands back a working object and not just a
        // logged name.
        decision!.Execute();
        Assert.Contains("Test decision A.", Logged.Lines);
    }

    [Fact]
    public void Only_the_last_one_shot_callback_runs_and_only_for_the_next_update()
    {
        var remoteConfig = StartRemoteConfig();
        var calls = new List<string>();
        var events = 0;
        remoteConfig.EventConfigUpdate += () => events++;
        RemoteConfig.OnConfigUpdate(() => calls.Add("first"));
        RemoteConfig.OnConfigUpdate(() => calls.Add("second"));

        // The first delivery runs "second", which had replaced "first", and uses it up. The second
        // delivery raises only the event, hence one call against two events.
        _service.Deliver();
        _service.Deliver();

        Assert.Equal(["second"], calls);
        Assert.Equal(2, events);
    }

    [Fact]
    public void A_wrong_kind_warns_a_plain_read_still_gives_the_value_and_a_decision_read_gives_none()
    {
        StartRemoteConfig();

        // The plain read logs a warning but still returns the default "A", while a decision read
        // of a plain item has nothing to return but null.
        Assert.Equal("A", RemoteConfig.GetConfig(ExperimentId.DecisionTest));
        Assert.Null(RemoteConfig.GetDecision(ConfigId.InterDebrief));

        Assert.Contains("[RemoteConfig] ► Requesting `DecisionTest` as config value but it's a `ABTest` value.", Logged.WarningLines);
        Assert.Contains("[RemoteConfig] ► Requesting `InterDebrief` as ABTest value but it's a `Config` value.", Logged.WarningLines);
    }

    [Fact]
    public void An_undeclared_item_is_an_error_and_reads_as_nothing()
    {
        StartRemoteConfig();
        int[] setup = [1, 20];

        Assert.Equal(-1, RemoteConfig.GetConfigAsInt(Undeclared.Missing));
        RemoteConfig.GetConfigAsInt(Undeclared.Missing, '/', ref setup);

        Assert.Contains("[RemoteConfig] ► Can't find `Missing` test! (-1)", Logged.ErrorLines);
        Assert.Equal([1, 20], setup);
    }

    [Fact]
    public void Before_the_component_exists_reads_are_empty_and_asking_whether_it_exists_is_no_fault()
    {
        Assert.False(RemoteConfig.IsInitialized);
        Assert.Null(RemoteConfig.GetDecision(ExperimentId.DecisionTest));
        Assert.Null(RemoteConfig.GetKeys(ExperimentId.DecisionTest));
        Assert.Null(RemoteConfig.GetConfigItem(ConfigId.InterSetup).name);
        RemoteConfig.OnConfigUpdate(() => Assert.Fail("No component holds the callback."));
        // This check has to come before Current is read, because reading Current without a
        // component logs the error expected below.
        Assert.Empty(Logged.ErrorLines);

        Assert.Null(RemoteConfig.Current);
        Assert.Contains("[RemoteConfig] ► Not initialized yet!", Logged.ErrorLines);
    }

    private static RemoteConfig StartRemoteConfig() => ShellRemoteConfig.AddTo(new SceneObject("Remote Config"));
}
