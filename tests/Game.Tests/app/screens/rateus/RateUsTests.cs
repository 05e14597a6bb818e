/*
 * Exercises the rate-us prompt the way a player reaches it: OpenFromSettings starts a shell, opens
 * settings from the lobby and taps through to the prompt, keeping the session in _shell, which the
 * RateUs and View properties read. From there the tests pick stars, rate, put it off or press
 * Escape, and check what is shown and when. Rating and putting off both lead back to settings,
 * which are hidden while the prompt is up. Many step lengths sit just before and just after an
 * animation's end, so changing a duration means changing them too.
 */
using Vornex;

namespace GameTests.App.RateUs;

public sealed class RateUsTests : HeadlessTest
{
    /// <summary>
    /// Null until OpenFromSettings has run, so a test must call that before it touches RateUs or
    /// View.
    /// </summary>
    private ShellSession? _shell;

    private RateUsController RateUs => _shell!.Get<RateUsController>();

    private RateUsView View => RateUs.View!;

    [Fact]
    public void A_tap_on_a_star_selects_it_and_those_before_it_only()
    {
        OpenFromSettings();
        // Five stars 86 units apart around 0: the first lies at -2 × 86 = -172. This also fixes
        // the order of Stars as left to right, which the index checks below rely on.
        Assert.Equal([-172f, -86f, 0f, 86f, 172f], View.Stars.Select(star => star.Transform.LocalPosition.X));
        TapWidget("Star 3");
        Assert.Equal([true, true, true, false, false], View.Stars.Select(star => star.IsSelected));

        // Going down from three to one shows that a tap also clears the stars after it.
        TapWidget("Star 1");
        Assert.Equal([true, false, false, false, false], View.Stars.Select(star => star.IsSelected));
        Assert.Equal(1, View.GetStarsAmount());
    }

    [Fact]
    public void A_selected_star_pops_in_over_a_quarter_second_and_a_deselected_one_pops_out_and_goes()
    {
        OpenFromSettings();
        var gold = View.Stars[2].sprStar!;

        // Called on the star itself rather than by a tap, so the starting alpha and scale can be
        // read before a frame is stepped.
        View.Stars[2].SetActivity(true);
        Assert.True(gold.SceneObject.ActiveSelf);
        Assert.Equal(0f, gold.Alpha);
        Assert.Equal(0f, gold.Transform.LocalScale.X);
        Host.StepSeconds(0.3f);
        Assert.Equal(1f, gold.Alpha, 3);
        Assert.Equal(1f, gold.Transform.LocalScale.X, 3);

        View.Stars[2].SetActivity(false);
        // Deselecting does not hide the star at once: after 0.1 s its object is still active for
        // the pop-out, and after 0.3 s it is inactive.
        Host.StepSeconds(0.1f);
        Assert.True(gold.SceneObject.ActiveSelf);
        Host.StepSeconds(0.2f);
        Assert.False(gold.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Rating_without_a_star_asks_for_one_and_keeps_the_screen()
    {
        OpenFromSettings();
        TapWidget("Rate Button");
        // 2 s is longer than the 1.25 s after which a rating closes the prompt, so a prompt still
        // up means that no rating was taken.
        Host.StepSeconds(2f);

        Assert.True(RateUs.IsShown);
        Assert.True(View.Active);
        Assert.Equal(RateUsController.NoStarsNotice, _shell!.Get<PopupNotifyController>().View!.description!.Text);
        TapWidget("Star 2");
        Assert.Equal(2, View.GetStarsAmount());
    }

    [Fact]
    public void Maybe_later_shows_after_two_and_a_half_seconds_and_returns_to_settings_at_once()
    {
        OpenFromSettings();
        // Opening has already stepped 0.8 s since the prompt was asked for, so this comes to 2.3
        // s, short of the 2.5 s delay, and the next 0.4 s brings it to 2.7 s.
        Host.StepSeconds(1.5f);
        Assert.False(View.btnMaybeLater!.Active);
        Host.StepSeconds(0.4f);
        Assert.True(View.btnMaybeLater.Active);

        Assert.False(_shell!.Get<SettingsController>().IsShown);
        TapWidget("Maybe Later Button");
        Assert.False(RateUs.IsShown);

        // Settings come back while the prompt fades, so the lobby never shows bare between them.
        Host.Step();
        Assert.True(_shell!.Get<SettingsController>().IsShown);
        Assert.False(RateUs.IsShown);
    }

    [Fact]
    public void A_rating_cancels_maybe_later_shows_its_smile_and_closes_after_1_25_seconds()
    {
        OpenFromSettings();
        TapWidget("Star 5");
        TapWidget("Rate Button");
        Host.StepSeconds(0.3f);

        Assert.True(View.sprSmile!.SceneObject.ActiveSelf);
        Assert.Equal("smile_5", View.sprSmile.SpriteName);
        // 0.3 + 0.8 = 1.1 s is still inside the 1.25 s before closing; the next 0.3 s brings it to
        // 1.4 s.
        Host.StepSeconds(0.8f);
        Assert.True(RateUs.IsShown);
        Host.StepSeconds(0.3f);
        Assert.False(RateUs.IsShown);
        Assert.Contains(Logged.Lines, line => line.Contains("Set rating 5", StringComparison.Ordinal));
        // By now the 2.5 s delay of the later button has long run out, so its absence shows that
        // the rating cancelled it.
        Host.StepSeconds(3f);
        Assert.False(View.btnMaybeLater!.Active);
        Assert.True(_shell!.Get<SettingsController>().IsShown);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void A_smile_pops_in_rises_from_90_to_500_after_a_quarter_second_then_fades(int aStars)
    {
        OpenFromSettings();
        var smile = View.sprSmile!;

        View.SpawnSmile(aStars);
        // Ratings count from 1 and the array from 0, so a rating of 5 reads index 4.
        Assert.Equal(View.ratingSmiles[aStars - 1], smile.SpriteName);
        Host.StepSeconds(0.25f);
        Assert.Equal(90f, smile.Transform.LocalPosition.Y, 0);
        Assert.Equal(1f, smile.Transform.LocalScale.X, 2);
        // At 1.75 s in all the rise is complete while the fade has at most just begun; 0.3 s later
        // the smile is fully transparent.
        Host.StepSeconds(1.5f);
        Assert.Equal(500f, smile.Transform.LocalPosition.Y, 0);
        Assert.InRange(smile.Alpha, 0.8f, 1f);
        Host.StepSeconds(0.3f);
        Assert.Equal(0f, smile.Alpha, 3);
    }

    /// <summary>
    /// One below and one above the valid ratings 1 to 5. Both must leave the smile inactive instead
    /// of reading outside the array.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void A_rating_without_a_smile_shows_none(int aStars)
    {
        OpenFromSettings();

        View.SpawnSmile(aStars);

        Assert.False(View.sprSmile!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Closing_settings_after_rate_us_returns_to_the_lobby()
    {
        OpenFromSettings();
        // Waits out the 2.5 s delay, since the button cannot be tapped before it appears.
        Host.StepSeconds(2.6f);
        TapWidget("Maybe Later Button");
        Host.StepSeconds(0.8f);
        TapWidget("Settings Close Button");
        Host.StepSeconds(0.8f);

        Assert.True(_shell!.Get<LobbyController>().IsShown);
    }

    [Theory]
    [InlineData("Star 5", RateUsController.FiveStarsNotice)]
    [InlineData("Star 4", "")]
    public void Five_stars_are_thanked_with_a_notice(string aStar, string aNotice)
    {
        OpenFromSettings();
        TapWidget(aStar);
        TapWidget("Rate Button");
        Host.StepSeconds(0.5f);

        var notice = _shell!.Get<PopupNotifyController>().View!;
        Assert.Equal(aNotice.Length > 0, notice.Active);
        // The label is read only from an active notice; an inactive one counts as no text,
        // whatever its label still holds.
        Assert.Equal(aNotice, notice.Active ? notice.description!.Text : string.Empty);
    }

    [Fact]
    public void Escape_on_the_prompt_is_maybe_later_and_on_settings_is_close()
    {
        OpenFromSettings();
        // Pressed 0.8 s after the prompt was asked for, well before the later button appears, so
        // the key does not depend on that button being visible.
        Host.TapKey(Engine.Key.Escape);
        Host.StepSeconds(0.6f);

        Assert.False(RateUs.IsShown);
        Assert.True(_shell!.Get<SettingsController>().IsShown);
        Host.TapKey(Engine.Key.Escape);
        Host.StepSeconds(0.6f);
        Assert.True(_shell.Get<LobbyController>().IsShown);
    }

    /// <summary>
    /// Calls the lobby's settings handler directly, then taps on to the prompt. Each 0.8 s lets a
    /// screen come in before the next input, and the last one counts towards the delays that the
    /// tests measure afterwards.
    /// </summary>
    private void OpenFromSettings()
    {
        _shell = ShellSession.Open(Host);
        _shell.Get<LobbyController>().SettingsHandler();
        Host.StepSeconds(0.8f);
        TapWidget("Rate Us Button");
        Host.StepSeconds(0.8f);
    }
}
