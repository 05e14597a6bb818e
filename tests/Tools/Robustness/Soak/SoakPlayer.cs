using Engine;
using Robustness.Flows;
using Vornex;

namespace Robustness.Soak;

/// <summary>The soak's hands: waits for what the screen shows, with a limit, and taps it as a finger would.</summary>
internal sealed class SoakPlayer(HeadlessHost aHost, Random aRandom)
{
    public HeadlessHost Host { get; } = aHost;

    public Random Random { get; } = aRandom;

    /// <summary>Steps frames until <paramref name="aCondition"/> holds; throws after <paramref name="aSeconds"/> of game frames.</summary>
    public void WaitFor(Func<bool> aCondition, float aSeconds, string aWhat)
    {
        var frames = (int)(aSeconds * 60f);
        for (var frame = 0; frame < frames; frame++)
        {
            if (aCondition())
            {
                return;
            }

            CloseFinishedAd();
            Host.Step();
        }

        if (!aCondition())
        {
            throw new StuckException($"waited {aSeconds:0} s for {aWhat} (frame {Time.FrameCount})");
        }
    }

    /// <summary>Waits until <paramref name="aButton"/> is shown in full and taps its middle.</summary>
    public void Tap(Component? aButton, string aWhat)
    {
        WaitFor(() => aButton is { SceneObject.ActiveInHierarchy: true } && !IsFading(aButton), 15f, aWhat);
        var point = ScreenPoints.Of(aButton!) ?? throw new StuckException($"{aWhat} is not on the screen");
        Host.Tap(point);
    }

    /// <summary>A test ad whose countdown has run out is closed with its own button, as a viewer would.</summary>
    public void CloseFinishedAd()
    {
        if (SceneObject.FindObjectOfType<TestAdView>() is { SecondsLeft: <= 0f } && SceneObject.Find("Close Button") is { } close
            && ScreenPoints.Of(close.Transform) is { } point)
        {
            Host.Tap(point);
        }
    }

    private static bool IsFading(Component aButton) => aButton.GetComponent<Engine.Widgets.UIWidget>() is { FinalAlpha: < 0.99f };
}
