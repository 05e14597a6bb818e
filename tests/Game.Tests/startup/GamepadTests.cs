/*
 * Sends keyboard and gamepad keys to a freshly opened campaign and reads whether the run has
 * started or is paused. The keys come from theory data, so one test body covers both devices.
 * After each key the host steps for half a second before the state is read.
 */
using Engine;
using Vornex;

namespace GameTests.Startup;

/// <summary>The campaign played with a gamepad: the same starts, steering and back key as the keyboard's.</summary>
public sealed class GamepadTests : IDisposable
{
    private readonly CampaignSession _session = CampaignSession.Open();

    public void Dispose() => _session.Dispose();

    public static TheoryData<Key> Starts => [Key.Right, Key.GamepadRight, Key.Enter, Key.GamepadA];

    [Theory]
    [MemberData(nameof(Starts))]
    public void A_steering_direction_or_the_press_button_starts_the_run_from_the_lobby_on_the_keyboard_and_the_pad_alike(Key aKey)
    {
        _session.Host.StepSeconds(1f);
        _session.Host.PressKey(aKey);
        _session.Host.StepSeconds(0.5f);

        Assert.True(Player.instance!.IsRunning);
        Assert.False(CampaignSession.Lobby.IsShown);
    }

    /// <summary>
    /// The last pair mixes two keys, pausing with Start and resuming with B, so resuming must not
    /// depend on the key that paused.
    /// </summary>
    public static TheoryData<Key, Key> BackKeys => new()
    {
        { Key.Escape, Key.Escape },
        { Key.GamepadStart, Key.GamepadStart },
        { Key.GamepadB, Key.GamepadB },
        { Key.GamepadStart, Key.GamepadB },
    };

    [Theory]
    [MemberData(nameof(BackKeys))]
    public void In_a_run_the_back_key_pauses_and_the_back_key_again_resumes(Key aPause, Key aResume)
    {
        _session.Host.StepSeconds(1f);
        // The run has to be under way before the pause is tried, and a tap on the pad's direction
        // starts it.
        _session.Host.TapKey(Key.GamepadRight);
        _session.Host.StepSeconds(0.5f);
        var pause = CampaignSession.Menu.Get<PauseController>()!;

        _session.Host.TapKey(aPause);
        _session.Host.StepSeconds(0.5f);
        Assert.True(pause.IsPaused);

        _session.Host.TapKey(aResume);
        _session.Host.StepSeconds(0.5f);
        Assert.False(pause.IsPaused);
    }
}
