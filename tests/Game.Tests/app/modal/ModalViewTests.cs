/*
 * Measures the opening and closing of a modal screen by stepping the host to moments just before
 * and after each stage and reading alpha, scale and activity. The constructor opens a shell
 * session and takes its settings controller; each test then calls Show or Hide on it directly.
 */
using System.Numerics;
using Vornex;

namespace GameTests.App.Modal;

/// <summary>How a modal screen comes and goes, seen on the settings screen: the figures every modal shares.</summary>
public sealed class ModalViewTests : HeadlessTest
{
    private readonly SettingsController _settings;

    public ModalViewTests()
    {
        _settings = ShellSession.Open(Host).Get<SettingsController>();
    }

    private SettingsView View => _settings.View!;

    [Fact]
    public void Opening_dims_the_game_to_three_quarters_then_grows_the_panel_from_half_size()
    {
        _settings.Show();
        Assert.Equal(0f, View.background!.Alpha);
        Assert.Equal(0.5f, View.popup!.Transform.LocalScale.X, 3);

        // At 0.2 s the panel has not begun to appear; by 0.55 s dimming and panel are complete,
        // and by 0.8 s the title bar too.
        Host.StepSeconds(0.2f);
        Assert.Equal(0f, View.popup.Alpha);
        Assert.Equal(0.5f, View.popup.Transform.LocalScale.X, 3);

        Host.StepSeconds(0.35f);
        Assert.Equal(0.75f, View.background.Alpha, 3);
        Assert.Equal(1f, View.popup.Alpha, 3);
        Assert.Equal(Vector3.One, View.popup.Transform.LocalScale);
        Host.StepSeconds(0.25f);
        Assert.Equal(1f, View.top!.Alpha, 3);
    }

    [Fact]
    public void Closing_fades_the_dimming_after_a_tenth_of_a_second_and_leaves_once_the_title_bar_is_gone()
    {
        _settings.Show();
        Host.StepSeconds(1f);

        _settings.Hide();
        // After 0.08 s the dimming is untouched. At 0.53 s it is gone but the view is still
        // active, and at 0.63 s the view has left.
        Host.StepSeconds(0.08f);
        Assert.Equal(0.75f, View.background!.Alpha, 3);
        Host.StepSeconds(0.45f);
        Assert.True(View.Active);
        Assert.Equal(0f, View.background.Alpha);
        Host.StepSeconds(0.1f);
        Assert.False(View.Active);
    }
}
