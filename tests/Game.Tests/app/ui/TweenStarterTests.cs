/*
 * Tests the tween helpers for alpha, position and scale on widgets. Forms with a start value set
 * it at the call; plain forms read it when the tween begins. Tests start a tween, step the host
 * and read the widget.
 */
using System.Numerics;
using Engine;
using Engine.Widgets;
using Vornex;

namespace GameTests.App.Ui;

public sealed class TweenStarterTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();
    private readonly UISprite _sprite = new SceneObject("Sprite").AddComponent<UISprite>();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_from_forms_apply_their_start_value_at_once_even_when_the_tween_is_delayed()
    {
        _sprite.DoAlpha(0.2f, 1f, 0.5f).SetDelay(1f);
        _sprite.DoPosition(new Vector3(0f, -100f, 0f), Vector3.Zero, 0.5f).SetDelay(1f);
        _sprite.DoScale(Vector3.Zero, Vector3.One, 0.5f).SetDelay(1f);

        Assert.Equal(0.2f, _sprite.Alpha);
        Assert.Equal(new Vector3(0f, -100f, 0f), _sprite.Transform.LocalPosition);
        Assert.Equal(Vector3.Zero, _sprite.Transform.LocalScale);

        // 1 s of delay and 0.5 s of tween are over by 1.6 s.
        _host.StepSeconds(1.6f);
        Assert.Equal(1f, _sprite.Alpha);
        Assert.Equal(Vector3.Zero, _sprite.Transform.LocalPosition);
        Assert.Equal(Vector3.One, _sprite.Transform.LocalScale);
    }

    [Fact]
    public void The_plain_forms_start_from_the_value_found_when_the_tween_starts()
    {
        var label = new SceneObject("Label").AddComponent<UILabel>();
        var tween = label.DoAlpha(0f, 0.5f).SetDelay(0.5f);
        // Changed during the delay, so the fade has to start from 0.5. At 0.75 s it is 0.25 s into
        // its run and must lie below that.
        label.Alpha = 0.5f;

        _host.StepSeconds(0.75f);

        Assert.True(tween.IsRunning);
        Assert.InRange(label.Alpha, 0.01f, 0.49f);
    }

    [Fact]
    public void A_button_trigger_fades_through_its_own_alpha()
    {
        var trigger = _sprite.SceneObject.AddComponent<UIButtonTrigger>();

        trigger.DoAlpha(1f, 0f, 0.25f);
        _host.StepSeconds(0.3f);

        Assert.Equal(0f, trigger.Alpha);
        // The trigger shares its scene object with the sprite, so fading one carries the other
        // along.
        Assert.Equal(0f, _sprite.Alpha);
    }

    [Fact]
    public void A_killed_tween_leaves_the_value_where_it_stood()
    {
        var tween = _sprite.DoScale(new Vector3(2f), 1f);
        _host.StepSeconds(0.5f);
        // Killed halfway, the tween neither jumps to its end value of 2 nor returns to the start.
        tween.Kill();
        var stood = _sprite.Transform.LocalScale;

        _host.StepSeconds(1f);

        Assert.Equal(stood, _sprite.Transform.LocalScale);
    }
}
