namespace Vornex;

/// <summary>A button that plays a rewarded video shows itself loading until a video is ready.</summary>
public static class RewardedButton
{
    /// <summary>The notice for a tap on such a button while it still waits.</summary>
    public const string AdNotReadyNotice = "Sorry, AD video not ready yet!";

    /// <summary>The notice for a video that was asked for but could not be shown; the screen stays on its choice.</summary>
    public const string VideoFailedNotice = "The video could not be shown";

    public static void WatchReady(UIButtonTrigger? aButton)
    {
        var rewarded = AdWrapper.Rewarded;
        var isReady = rewarded is { IsReady: true };
        aButton?.IsLoading = !isReady;
        if (!isReady)
        {
            rewarded?.OnReady(() => aButton?.IsLoading = false);
        }
    }
}
