using System.Numerics;
using Engine;
using Engine.Rendering2D;
using Engine.Rendering2D.Atlas;
using Engine.Widgets;
using static Engine.ViewBuilder;

namespace Vornex;

/// <summary>
/// The test ad network's full-screen ad: a dimmed page over the game with a card saying "Test ad",
/// a countdown, a "Learn more" button (the ad's click) and a close button. A rewarded video grants
/// its reward only when the countdown reaches zero; closing earlier forfeits it. The countdown
/// stands still while the application is in the background, as a video does. The back key (Escape, a gamepad's
/// B or Start) closes it too, and Enter, Space or A once it is over.
/// </summary>
internal sealed class TestAdView : Behaviour
{
    public const string ObjectName = "Test Ad";

    /// <summary>
    /// The alpha of 0.86 lets about 14% of the game show through the page.
    /// </summary>
    private static readonly Color _dim = new(0.02f, 0.03f, 0.06f, 0.86f);
    private static readonly Color _card = new(0.13f, 0.17f, 0.3f);
    private static readonly Color _creative = new(0.25f, 0.6f, 1f);
    private static readonly Color _gold = new(1f, 0.82f, 0.2f);
    private static readonly Color _green = new(0.3f, 0.74f, 0.34f);
    private static readonly Color _muted = new(0.75f, 0.8f, 0.9f);

    /// <summary>
    /// Set by Open after AddComponent returns, so code that runs while the component is being
    /// created cannot use it.
    /// </summary>
    [NotCloned] private TestAdNetwork _network = null!;
    private AdKind _kind;
    private float _left;
    /// <summary>
    /// A countdown of zero or more never rounds up to -1, so the first ShowTime writes the labels
    /// even when the ad opens with 0 seconds.
    /// </summary>
    private int _shownSeconds = -1;
    /// <summary>
    /// Set once, at zero, and never cleared: it stops OnUpdate, so one page reports its end at most
    /// once and the final caption stays.
    /// </summary>
    private bool _isOver;
    private UILabel _countdown = null!;
    private UILabel _caption = null!;

    /// <summary>The seconds still to run, shown on the page.</summary>
    public float SecondsLeft => _left;

    /// <summary>
    /// Creates the page with aCountdown seconds to run. The order matters: Build picks the kind
    /// label from _kind, and ShowTime writes into labels that exist only after Build. With a
    /// countdown of 0 the page opens showing 0 and finishes at its first update that is not paused.
    /// </summary>
    public static TestAdView Open(AdKind aKind, string aPlacement, float aCountdown, TestAdNetwork aNetwork)
    {
        var view = new SceneObject(ObjectName).AddComponent<TestAdView>();
        view._network = aNetwork;
        view._kind = aKind;
        view._left = aCountdown;
        view.Build(aPlacement);
        view.ShowTime();
        return view;
    }

    protected override void OnUpdate()
    {
        // Without a mouse: the back key closes the ad at any time, a press once it is over.
        if (MenuKeys.IsBackDown || (_isOver && (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space) || Input.GetKeyDown(Key.GamepadA))))
        {
            Close();
            return;
        }

        if (_isOver || Application.IsPaused)
        {
            return;
        }

        _left = MathF.Max(0f, _left - Time.UnscaledDeltaTime);
        ShowTime();
        if (_left <= 0f)
        {
            _isOver = true;
            _caption.Text = _kind == AdKind.Rewarded ? "Reward earned!" : "Ad finished";
            _caption.Color = _gold;
            _network.ReportCountdownOver(_kind);
        }
    }

    /// <summary>
    /// Depths rise with nesting: the card is 1, what lies on it 2, and the texts or icons on those
    /// 3. The close button uses 4 and 5 to stay above them all.
    /// </summary>
    private void Build(string aPlacement)
    {
        var root = WidgetRoot(SceneObject, "Test Ad Root");
        var dim = Sprite(root, "Dim", SpriteAtlas.WhiteSpriteName, anchors: WidgetAnchors.Fill(-10), color: _dim);
        dim.SceneObject.AddComponent<TouchArea>();

        var card = Sprite(root, "Card", "panel", new Vector2(860f, 1300f), color: _card, type: SpriteDrawMode.Sliced, depth: 1);
        var badge = Sprite(card, "Badge", "panel", new Vector2(120f, 64f), at: new Vector2(-330f, 580f), color: _gold, type: SpriteDrawMode.Sliced, depth: 2);
        Label(badge, "Text", "AD", 40, color: _card, depth: 3);
        Label(card, "Title", "Test ad", 96, at: new Vector2(0f, 480f), depth: 2);
        Label(card, "Kind", _kind == AdKind.Rewarded ? "Rewarded video" : "Interstitial", 48, at: new Vector2(0f, 380f), color: _muted, depth: 2);

        var creative = Sprite(card, "Creative", "panel", new Vector2(740f, 420f), at: new Vector2(0f, 100f), color: _creative, type: SpriteDrawMode.Sliced, depth: 2);
        Sprite(creative, "Star", "star_white", new Vector2(150f, 150f), at: new Vector2(0f, 70f), depth: 3);
        Label(creative, "Pitch", "Your game here", 64, at: new Vector2(0f, -70f), depth: 3);
        Label(creative, "Placement", aPlacement, 36, at: new Vector2(0f, -150f), color: new Color(1f, 1f, 1f, 0.8f), depth: 3);

        Sprite(card, "Timer Ring", "ring", new Vector2(180f, 180f), at: new Vector2(0f, -250f), color: _gold, depth: 2);
        // The text "00" is only a filler; Open calls ShowTime straight after Build, which puts in
        // the real number.
        _countdown = Label(card, "Countdown", "00", 80, new Vector2(160f, 100f), at: new Vector2(0f, -250f), depth: 3);
        _caption = Label(card, "Caption", string.Empty, 44, new Vector2(760f, 70f), at: new Vector2(0f, -390f), color: _muted, depth: 2);

        var learnMore = Button(card, "Learn More", "button", new Vector2(520f, 130f), at: new Vector2(0f, -530f), color: _green, depth: 2);
        Label(learnMore, "Label", "LEARN MORE", 56, new Vector2(460f, 90f), at: new Vector2(0f, 4f), depth: 3);
        // Leaves the page open and the countdown running, so a second tap reports a second click.
        learnMore.Clicked += () => _network.ReportClicked(_kind);

        // Parented to the root, not the card, so it is pinned to the page rather than to the
        // card's 860 by 1300 area. It works from the start, which is what makes an early close
        // possible.
        var close = Button(root, "Close Button", "button_round", anchors: WidgetAnchors.Pin(1f, 1f, 150, 150, -110, -110), color: new Color(0.92f, 0.25f, 0.2f), depth: 4);
        Sprite(close, "Icon", "close", new Vector2(70f, 70f), depth: 5);
        close.Clicked += Close;
    }

    // Text is set only when the shown second changes, so the countdown allocates once a second.
    private void ShowTime()
    {
        var seconds = (int)MathF.Ceiling(_left);
        if (seconds == _shownSeconds)
        {
            return;
        }

        _shownSeconds = seconds;
        // Written into the labels' own buffers: the seconds tick while the ad plays.
        _countdown.SetNumber(seconds);
        if (!_isOver)
        {
            _caption.SetNumber(seconds, _kind == AdKind.Rewarded ? "Reward in " : "Ends in ", " s");
        }
    }

    /// <summary>
    /// Sends the same report for an early and a late close; the two differ only in whether
    /// ReportCountdownOver came before it.
    /// </summary>
    private void Close()
    {
        SceneObject.Destroy(SceneObject);
        _network.ReportClosed(_kind);
    }
}
