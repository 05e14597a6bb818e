/*
 * Drives a UIButtonTrigger on a headless host with scripted touches. The constructor builds a UI
 * root with its camera and one 300-wide button, then hooks the trigger's five events to handlers
 * that each append a word to a shared list, so a test can check both which events came and in what
 * order. Tests press, release or tap at the middle of the screen, step the host to let time pass,
 * and read the scale, alpha or list. The hover and toolkit-button tests build separate objects and
 * need no touch.
 */
using System.Numerics;
using Engine;
using Engine.Widgets;
using Vornex;

namespace GameTests.App.Ui;

public sealed class UIButtonTriggerTests : IDisposable
{
    /// <summary>
    /// The button is given no position under the root, so a touch at the middle of the default
    /// screen lands on it.
    /// </summary>
    private static readonly Vector2 _centre = new(Screen.DefaultWidth / 2f, Screen.DefaultHeight / 2f);
    private readonly HeadlessHost _host = HeadlessHost.Start();
    private readonly List<string> _events = [];
    private readonly UIButtonTrigger _trigger;

    public UIButtonTriggerTests()
    {
        var rootObject = new SceneObject("UI Root");
        rootObject.AddComponent<UICamera>();
        var root = rootObject.AddComponent<UIRoot>();
        var button = new SceneObject("Play", root.Transform);
        button.AddComponent<UISprite>().Width = 300f;
        button.AddComponent<TouchArea>();
        _trigger = button.AddComponent<UIButtonTrigger>();
        _trigger.EventOver += () => _events.Add("over");
        _trigger.EventOut += () => _events.Add("out");
        _trigger.EventDown += () => _events.Add("down");
        _trigger.EventUp += () => _events.Add("up");
        _trigger.EventClick += () => _events.Add("click");
        // Runs one frame so the tree has been through an update before a test sends its first
        // touch.
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_tap_shrinks_the_button_raises_its_events_and_grows_it_back()
    {
        _host.Press(_centre);
        // 0.2 s is longer than the shrink takes, so the scale rests at 0.9 here.
        _host.StepSeconds(0.2f);
        Assert.Equal(0.9f, _trigger.Scale, 3);

        _host.Release(_centre);
        _host.StepSeconds(0.3f);

        Assert.Equal(1f, _trigger.Scale, 3);
        // A touch has no hover before it, so the press itself brings "over" ahead of "down", and
        // lifting the finger ends the hover after the click.
        Assert.Equal(["over", "down", "up", "click", "out"], _events);
    }

    [Fact]
    public void A_release_within_the_shrink_grows_from_where_the_scale_stood_over_a_quarter_second()
    {
        _host.Press(_centre);
        // Three frames stop partway through the shrink, with the scale strictly between 0.9 and 1;
        // the range check below proves that the release came in the middle.
        _host.StepFrames(3);
        var stood = _trigger.Scale;
        _host.Release(_centre);
        _host.Step();

        Assert.InRange(stood, 0.9001f, 0.999f);
        // One frame after the release the scale is not below where it stood, so the growth did not
        // first drop to 0.9.
        Assert.InRange(_trigger.Scale, stood, 1f);
        // The frame above plus 0.2 s is still short of a quarter second, so the scale must be
        // under 1; another 0.1 s passes 0.3 s in total and must have finished it.
        _host.StepSeconds(0.2f);
        Assert.True(_trigger.Scale < 1f);
        _host.StepSeconds(0.1f);
        Assert.Equal(1f, _trigger.Scale, 4);
    }

    [Fact]
    public void A_disabled_trigger_neither_animates_nor_raises_anything_and_shows_half_alpha()
    {
        // Added before the trigger is disabled, because the test expects the switch to reach this
        // component and turn it off and on again with the trigger.
        var scale = _trigger.SceneObject.AddComponent<UIButtonScale>();
        _trigger.IsDisabled = true;

        _host.Tap(_centre);
        _host.StepSeconds(0.3f);

        Assert.Empty(_events);
        Assert.Equal(1f, _trigger.Scale);
        Assert.Equal(0.5f, _trigger.Alpha);
        Assert.False(scale.Enabled);
        _trigger.IsDisabled = false;
        Assert.Equal(1f, _trigger.Alpha);
        Assert.True(scale.Enabled);
    }

    [Fact]
    public void Without_press_feedback_the_events_come_and_the_scale_stays()
    {
        _trigger.isAnimate = false;

        _host.Tap(_centre);
        _host.StepSeconds(0.3f);

        Assert.Equal(["over", "down", "up", "click", "out"], _events);
        Assert.Equal(1f, _trigger.Scale);
    }

    [Fact]
    public void A_trigger_disabled_while_held_goes_back_to_full_size()
    {
        _host.Press(_centre);
        _host.StepSeconds(0.2f);

        // Disabling comes between press and release: the release then adds no "up", "click" or
        // "out" to the list, yet the scale still returns from 0.9 to 1.
        _trigger.IsDisabled = true;
        _host.Release(_centre);
        _host.StepSeconds(0.3f);

        Assert.Equal(1f, _trigger.Scale, 4);
        Assert.Equal(["over", "down"], _events);
    }

    [Fact]
    public void A_hover_in_without_an_over_listener_raises_no_out()
    {
        // Only EventOut gets a listener, and OnHover is called directly without touches. Hovering
        // in must leave the count at 0, and hovering out must raise it to 1.
        var trigger = new SceneObject("Bare").AddComponent<UIButtonTrigger>();
        var outs = 0;
        trigger.EventOut += () => outs++;

        trigger.OnHover(true);
        Assert.Equal(0, outs);
        trigger.OnHover(false);
        Assert.Equal(1, outs);
    }

    [Fact]
    public void Loading_shows_the_preloader_and_hides_the_icon_and_back()
    {
        _trigger.preloader = new SceneObject("Preloader", _trigger.Transform).AddComponent<PreloaderView>();
        _trigger.icon = new SceneObject("Icon", _trigger.Transform).AddComponent<UISprite>();

        _trigger.IsLoading = true;
        Assert.True(_trigger.preloader.SceneObject.ActiveSelf);
        Assert.False(_trigger.icon.SceneObject.ActiveSelf);

        _trigger.IsLoading = false;
        Assert.False(_trigger.preloader.SceneObject.ActiveSelf);
        Assert.True(_trigger.icon.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_caption_goes_to_the_label_and_without_one_only_warns()
    {
        using var logged = new LogRecorder();

        _trigger.Caption = "PLAY";
        // With no label assigned the text is not kept: the caption reads back empty and one
        // warning naming the object is logged. Once a label is there, the same assignment reaches
        // its text.
        Assert.Equal(string.Empty, _trigger.Caption);
        Assert.Equal("[ButtonTrigger] ► Button `Play` has no assigned label!", Assert.Single(logged.WarningLines));

        _trigger.label = new SceneObject("Label", _trigger.Transform).AddComponent<UILabel>();
        _trigger.Caption = "PLAY";
        Assert.Equal("PLAY", _trigger.label.Text);
        Assert.Equal("PLAY", _trigger.Caption);
    }

    [Fact]
    public void The_toolkit_button_on_the_same_object_loses_its_colour_animation()
    {
        var button = new SceneObject("Tinted");
        button.AddComponent<UISprite>();
        var toolkitButton = button.AddComponent<UIButton>();

        // The toolkit button has to be on the object before this line, since adding the trigger is
        // what clears its tween target; no frame is stepped in between.
        button.AddComponent<UIButtonTrigger>();

        Assert.Null(toolkitButton.TweenTarget);
    }
}
