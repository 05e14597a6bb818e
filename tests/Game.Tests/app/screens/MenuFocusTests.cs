/*
 * Drives the shell's screens by keys or gamepad alone and checks where the focus goes and what a
 * press does. Each test opens its own campaign session, brings it to a screen by key presses, and
 * steps the host so that the screens can settle before anything is read. `PressWhenFocused`
 * carries the long playthrough from button to button, while `KeyTable` compares the state before
 * and after a single key.
 */
using Engine;
using GameTests.Gameplay;
using GameTests.Startup;
using Vornex;

namespace GameTests.App.Screens;

/// <summary>The shell's screens driven with keys alone and with the gamepad alone.</summary>
public sealed class MenuFocusTests : IDisposable
{
    private readonly CampaignSession _session = CampaignSession.Open();

    public void Dispose() => _session.Dispose();

    /// <summary>
    /// Looked up on each use, so it comes from the menu that is current at that moment.
    /// </summary>
    private static MenuFocus Focus => CampaignSession.Menu.Get<MenuFocus>()!;

    public static TheoryData<Key, Key, Key> Pads => new()
    {
        // gives the focus in the lobby, presses, goes back
        { Key.Tab, Key.Enter, Key.Escape },
        { Key.GamepadRightShoulder, Key.GamepadA, Key.GamepadB },
    };

    [Theory]
    [MemberData(nameof(Pads))]
    public void The_lobby_gives_its_buttons_the_focus_only_on_request_and_a_press_then_never_starts_the_run(Key aFocus, Key aPress, Key aBack)
    {
        _session.Host.StepSeconds(1f);
        // The lobby opens with nothing focused, which leaves the press key free to start the run;
        // only after a focus request does it act on a button.
        Assert.Null(Focus.Focused);

        _session.Host.TapKey(aFocus);
        Assert.Equal("Lobby Settings Button", Focus.Focused!.Name);
        _session.Host.TapKey(aPress);
        _session.Host.StepSeconds(1f);

        Assert.False(Player.instance!.IsStarted);
        var settings = CampaignSession.Menu.Get<SettingsController>()!;
        Assert.True(settings.IsShown);
        Assert.Equal("Settings Close Button", Focus.Focused?.Name);

        _session.Host.TapKey(aBack);
        _session.Host.StepSeconds(1f);
        Assert.False(settings.IsShown);
        Assert.True(CampaignSession.Lobby.IsShown);
        // Going back drops the focus as well, so the lobby is again as it was before the request.
        Assert.Null(Focus.Focused);
        Assert.False(Player.instance.IsStarted);
    }

    [Theory]
    [InlineData(Key.Down, Key.Enter)]
    [InlineData(Key.GamepadDown, Key.GamepadA)]
    public void On_a_menu_the_focus_starts_on_the_main_button_moves_and_wraps_and_a_press_acts(Key aNext, Key aPress)
    {
        _session.Host.StepSeconds(1f);
        // From the lobby this starts the run; without a run, Escape would do nothing there and no
        // pause panel would open.
        _session.Host.TapKey(Key.GamepadRight);
        _session.Host.StepSeconds(0.5f);
        _session.Host.TapKey(Key.Escape);
        _session.Host.StepSeconds(1f);
        var pause = CampaignSession.Menu.Get<PauseController>()!;
        Assert.True(pause.IsPaused);
        var start = Focus.Focused!.Name;
        Assert.Equal("Pause Resume Button", start);

        var seen = new List<string> { start };
        // Moves until the focus is back at the start, six steps at most. The count check lets the
        // first step through, when the last entry is still the start itself. Three buttons would
        // give four entries, the first and last being equal.
        for (var i = 0; i < 6 && (seen.Count == 1 || seen[^1] != start); i++)
        {
            _session.Host.TapKey(aNext);
            seen.Add(Focus.Focused!.Name);
        }

        Assert.Equal(start, seen[^1]);
        // A lone button would wrap onto itself at once and leave just two entries.
        Assert.True(seen.Count > 2, "the pause panel has more than one button to move between");
        _session.Host.TapKey(aPress);
        _session.Host.StepSeconds(0.5f);
        Assert.False(pause.IsPaused);
    }

    public static TheoryData<Key, Key> Drivers => new()
    {
        // moves the focus on, presses
        { Key.Tab, Key.Enter },
        { Key.GamepadDown, Key.GamepadA },
    };

    [Theory]
    [MemberData(nameof(Drivers))]
    public void A_won_level_and_a_lost_one_are_played_out_through_every_screen_to_the_next_lobby_with_keys_or_the_pad_alone(Key aNext, Key aPress)
    {
        _session.WinMeadow();
        PressWhenFocused("Leadboard Next Button", aNext, aPress);
        PressWhenFocused("No Thanks Button", aNext, aPress);
        _session.StepUntil(static () => CampaignSession.Lobby.IsShown);
        Assert.Equal(CampaignSession.Pass, CampaignSession.Lobby.View!.LevelName);

        _session.Host.StepSeconds(0.6f);
        // Nothing is focused in the lobby, so this press starts the next run.
        _session.Host.TapKey(aPress);
        // Started but no longer running means the run has ended; nobody steers it, and the lost
        // level's screens follow.
        _session.StepUntil(static () => Player.instance!.IsStarted && !Player.instance.IsRunning);
        PressWhenFocused("Leadboard Next Button", aNext, aPress);
        PressWhenFocused("Game Over Restart Button", aNext, aPress);
        _session.StepUntil(static () => CampaignSession.Lobby.IsShown);
        // Losing does not move the campaign on: the lobby offers the same level again.
        Assert.Equal(CampaignSession.Pass, CampaignSession.Lobby.View!.LevelName);
        Assert.False(Player.instance!.IsStarted);
    }

    /// <summary>Waits for the button to be there, moves the focus onto it with <paramref name="aNext"/> and presses it.</summary>
    private void PressWhenFocused(string aButton, Key aNext, Key aPress)
    {
        // Two conditions, because a focus may exist on an earlier screen before the wanted button
        // is there.
        _session.StepUntil(() => Focus.Focused is not null && GameplayRun.All<UIButtonTrigger>().Any(button => button.Name == aButton && button.SceneObject.ActiveInHierarchy));
        _session.Host.StepSeconds(0.6f);
        // At most eight moves, so a button that cannot be reached fails the assertion below
        // instead of looping forever.
        for (var i = 0; i < 8 && Focus.Focused?.Name != aButton; i++)
        {
            _session.Host.TapKey(aNext);
        }

        Assert.Equal(aButton, Focus.Focused?.Name);
        _session.Host.TapKey(aPress);
    }

    public static TheoryData<string, Key, string> KeyTable => new()
    {
        // where, key, what it does: the README's table, walked key by key
        { "lobby", Key.Right, "start" },
        { "lobby", Key.GamepadLeft, "start" },
        { "lobby", Key.Space, "start" },
        { "lobby", Key.GamepadA, "start" },
        { "lobby", Key.Tab, "focus" },
        { "lobby", Key.GamepadRightShoulder, "focus" },
        { "lobby", Key.Escape, "nothing" },
        { "lobby focused", Key.Enter, "screen" },
        { "lobby focused", Key.GamepadA, "screen" },
        { "lobby focused", Key.Escape, "focus" },
        { "lobby focused", Key.GamepadB, "focus" },
        { "lobby focused", Key.Right, "start" },
        { "menu", Key.Down, "focus" },
        { "menu", Key.GamepadRight, "focus" },
        { "menu", Key.Tab, "focus" },
        { "menu", Key.Enter, "screen" },
        { "menu", Key.GamepadA, "screen" },
        { "menu", Key.Escape, "screen" },
        { "menu", Key.GamepadB, "screen" },
        { "menu", Key.GamepadStart, "screen" },
    };

    [Theory]
    [MemberData(nameof(KeyTable))]
    public void Each_key_does_one_thing_on_each_screen(string aWhere, Key aKey, string aDoes)
    {
        _session.Host.StepSeconds(1f);
        // The plain lobby needs no preparation; the other places are reached from it by keys.
        if (aWhere == "lobby focused")
        {
            _session.Host.TapKey(Key.Tab);
        }
        else if (aWhere == "menu")
        {
            _session.Host.TapKey(Key.GamepadRight);
            _session.Host.StepSeconds(0.5f);
            _session.Host.TapKey(Key.Escape);
            _session.Host.StepSeconds(1f);
        }

        // The first element comes from a method call and gets no name of its own, so it is read as
        // `Item1` below.
        var before = (Screens(), Focus.Focused?.Name, Player.instance!.IsStarted);
        _session.Host.TapKey(aKey);
        _session.Host.StepSeconds(0.6f);
        var after = (Screens(), Focus.Focused?.Name, Player.instance.IsStarted);

        // The widest effect wins, as one key can change several things. Enter on the focused lobby
        // button opens the settings and also moves the focus to their close button, which counts
        // as "screen", not "focus".
        var did = after.IsStarted != before.IsStarted ? "start"
            : after.Item1 != before.Item1 ? "screen"
            : after.Name != before.Name ? "focus"
            : "nothing";
        Assert.Equal(aDoes, did);
    }

    /// <summary>
    /// The type names of the shown screens in one string, so that two moments can be compared with
    /// a plain inequality.
    /// </summary>
    private static string Screens() =>
        string.Join(",", CampaignSession.Menu.Controllers.OfType<IShownScreen>().Where(static screen => screen.IsShown).Select(static screen => screen.GetType().Name));
}
