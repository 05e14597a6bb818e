using Tessery.Core;

namespace Vornex;

/// <summary>
/// A screen's offer of a rewarded video, from the tap on its button to the video's close: a tap
/// while the button still loads says the video is not ready; a video that went away or could not
/// be shown says so and the screen offers its choice again; a closed video tells the screen whether
/// the reward was earned. The screen withdraws and re-offers its own buttons.
/// </summary>
public sealed class RewardedOffer(RewardPlace aPlace, Action aWithdraw, Action aReoffer, Action aClosed)
{
    private bool _isVideoFailed;

    /// <summary>Whether the video of this offer was watched to its end.</summary>
    public bool WasRewarded { get; private set; }

    /// <summary>A new showing of the screen: nothing earned yet.</summary>
    public void Reset() => WasRewarded = false;

    /// <summary>The player tapped <paramref name="aButton"/>, the offer's button.</summary>
    public void Take(UIButtonTrigger? aButton)
    {
        if (aButton is { IsLoading: true })
        {
            Notify(RewardedButton.AdNotReadyNotice);
            return;
        }

        aWithdraw();
        if (AdWrapper.Rewarded is not { IsReady: true } rewarded)
        {
            // The video went away between the button and the tap.
            Reoffer();
            return;
        }

        _isVideoFailed = false;
        rewarded.ClearCallbacks()
            .OnSuccess(() => WasRewarded = true)
            .OnFailure(VideoFailedHandler)
            .OnClosed(ClosedHandler)
            .Show(RewardPlaceTo.String(aPlace));
    }

    private void VideoFailedHandler()
    {
        _isVideoFailed = true;
        Reoffer();
    }

    private void Reoffer()
    {
        Notify(RewardedButton.VideoFailedNotice);
        aReoffer();
    }

    private void ClosedHandler()
    {
        // A failed show closes too; the choice is on offer again.
        if (_isVideoFailed)
        {
            _isVideoFailed = false;
            return;
        }

        aClosed();
    }

    private static void Notify(string aNotice) => TesEngine.Get<Menu>()?.Get<PopupNotifyController>()?.SetDescription(aNotice).Show();
}
