using System.Globalization;
using System.Numerics;
using Content;
using Engine;
using Robustness.Flows;
using Tessery.Core;
using Vornex;

namespace Robustness.Kills;

/// <summary>
/// A scripted finger for the real game (its --touch option) that opens the lobby's settings and
/// then flips the sound and vibration switches in turn every few frames: each flip saves the
/// preferences. The buttons' places come from the same scene laid out headless at the window's size.
/// </summary>
internal static class SettingsTapScript
{
    private const int SettingsFrame = 160;
    private const int FirstFlipFrame = 220;
    private const int FlipSpacing = 6;

    /// <summary>The script for <paramref name="aFrames"/> frames of play.</summary>
    public static string Build(int aFrames)
    {
        var (settings, sound, vibration) = ButtonPlaces();
        var steps = new List<string>();
        Tap(steps, SettingsFrame, settings);
        var flip = 0;
        for (var frame = FirstFlipFrame; frame + 2 < aFrames; frame += FlipSpacing)
        {
            Tap(steps, frame, flip++ % 2 == 0 ? sound : vibration);
        }

        return string.Join(';', steps);
    }

    private static void Tap(List<string> aSteps, int aFrame, Vector2 aFraction)
    {
        aSteps.Add(string.Create(CultureInfo.InvariantCulture, $"{aFrame}:{aFraction.X:F4},{aFraction.Y:F4}"));
        aSteps.Add(string.Create(CultureInfo.InvariantCulture, $"{aFrame + 2}:up"));
    }

    // Fractions of the window from its lower left, as the option takes them.
    private static (Vector2 Settings, Vector2 Sound, Vector2 Vibration) ButtonPlaces()
    {
        using var host = HeadlessHost.Start();
        GameContent.Register();
        SceneManager.LoadScene(ShellScene.Name);
        host.StepFrames(SettingsFrame);
        var menu = TesEngine.Get<Menu>()!;
        var settings = Place(menu.Get<LobbyController>()!.View!.btnSettings!);
        menu.Get<SettingsController>()!.Show();
        host.StepFrames(FirstFlipFrame - SettingsFrame);
        var view = menu.Get<SettingsController>()!.View!;
        return (settings, Place(view.toggleSounds!), Place(view.toggleVibro!));
    }

    private static Vector2 Place(Component aButton) =>
        (ScreenPoints.Of(aButton) ?? throw new InvalidOperationException($"'{aButton.SceneObject.Name}' is not on the screen.")) / new Vector2(Screen.Width, Screen.Height);
}
