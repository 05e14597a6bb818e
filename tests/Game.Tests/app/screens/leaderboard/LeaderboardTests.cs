/*
 * Exercises the leaderboard screen: the stored place, the animated move, the scrolling rows, the
 * flags and the generated names. A place is an index into 1000 entries and a higher index is a
 * better rank, shown as "#" and 1000 minus the index. A typical test sets a range, calls Show and
 * steps the clock through an animation of up to 4.6 s. Show saves the new place first; then
 * currentRow carries the player from the old place to the new one while the normal rows at both
 * places are transparent. Tests that store no place of their own rely on a new save starting at
 * 24.
 */
using System.Numerics;
using Engine;
using Vornex;

namespace GameTests.App.Leaderboard;

public sealed class LeaderboardTests : IDisposable
{
    private readonly ShellFixture _shell = ShellFixture.Start();

    public LeaderboardTests()
    {
        // Takes the controller the menu already has and creates one only if there is none. If it
        // has no view, every test stops at the next line with the log as its message.
        Board = _shell.Menu.Get<LeadboardController>() ?? _shell.Menu.Create<LeadboardController>();
        Assert.True(Board.View is not null, string.Join("\n", _shell.Logged.Lines));
    }

    private LeadboardController Board { get; }

    private LeadboardView View => Board.View!;

    private LeadboardList List => View.list!;

    public void Dispose() => _shell.Dispose();

    /// <summary>
    /// The new place is the old one plus the move, held at 0 from below: 24 + 7 = 31, but 2 - 10
    /// gives 0. The row for 995 leaves its expected places at 0 because they are not read.
    /// </summary>
    [Theory]
    [InlineData(24, 7, 7, 24, 31, true)]
    [InlineData(24, -3, -3, 24, 21, false)]
    [InlineData(2, -10, -10, 2, 0, false)]
    [InlineData(995, 5, 5, 0, 0, true)]
    public void The_player_moves_by_the_range_and_the_new_place_is_stored_before_the_animation(
        int aStored, int aFrom, int aTo, int aExpectedFrom, int aExpectedTo, bool aIsUp)
    {
        StorePlace(aStored);
        // Both ends of the range are equal in each row, which leaves one possible size for the
        // move.
        Board.SetRange(aFrom, aTo).Show();

        // Read before any step, so the save cannot depend on the animation running to its end.
        var stored = SaveBoxLoader.Load().leadboardPlace;
        _shell.Host.StepSeconds(0.3f);
        var current = List.currentRow!;
        var from = PlaceOf(current.lblPlace!.Text);
        if (aStored >= 990)
        {
            // A top-ten player is thrown back 100 to 200 places before the move.
            Assert.InRange(from, aStored - 200, aStored - 100);
            // The start after the throw-back varies, from 795 to 895 for a stored 995, so the
            // saved place is checked against the start the label shows.
            Assert.Equal(from + aTo, stored);
        }
        else
        {
            Assert.Equal(aExpectedFrom, from);
            Assert.Equal(aExpectedTo, stored);
        }

        _shell.Host.StepSeconds(0.5f);
        Assert.Equal(aIsUp, current.sprUp!.SceneObject.ActiveSelf);
        Assert.Equal(!aIsUp, current.sprDown!.SceneObject.ActiveSelf);
        _shell.Host.StepSeconds(3.5f);
        // By now 4.3 s have passed and the ordinary row at the new place has taken over from the
        // moving one.
        Assert.Equal(stored, PlaceOf(RowAt(stored).lblPlace!.Text));
    }

    [Fact]
    public void Without_a_range_the_player_stays_put_under_the_down_arrow_and_the_next_showing_starts_again_from_zero()
    {
        Board.SetRange(5, 5).Show();
        FinishShowing();

        // No range is set this time and the earlier one is used up, so the place stays at 24 + 5 =
        // 29, shown as #971. A move of zero counts as not going up, hence the down arrow.
        Board.Show();
        _shell.Host.StepSeconds(0.8f);

        Assert.True(List.currentRow!.sprDown!.SceneObject.ActiveSelf);
        Assert.Equal(29, SaveBoxLoader.Load().leadboardPlace);
        Assert.Equal("#971", List.currentRow.lblPlace!.Text);
    }

    [Fact]
    public void The_stored_place_reads_YOU_with_the_location_flag_and_the_moving_rows_stay_clear_until_the_end()
    {
        Application.SystemLanguage = SystemLanguage.German;
        var continued = 0;
        Board.SetRange(7, 7).OnNext(() => continued++).Show();
        _shell.Host.StepSeconds(1.5f);
        // The row being left is hidden while the moving row stands in for it; the row at the
        // destination, 24 + 7 = 31, stays hidden until the move ends.
        Assert.Equal(0f, RowAt(24).Alpha);
        Assert.InRange(PlaceOf(List.currentRow!.lblPlace!.Text), 24, 28);
        _shell.Host.StepSeconds(2f);
        Assert.Equal(0f, RowAt(31).Alpha);
        _shell.Host.StepSeconds(1f);

        var you = RowAt(31);
        Assert.Equal(LeadboardController.PlayerName, you.lblName!.Text);
        Assert.Equal("flag_german", you.sprFlag!.SpriteName);
        Assert.Equal("#969", you.lblPlace!.Text);
        Assert.Equal(1f, you.Alpha);
        Assert.Equal(you.highlightColor, you.background!.Color);
        Assert.Equal(RowAt(30).color, RowAt(30).background!.Color);
        Assert.False(List.currentRow.IsUsed);
        // The player's name goes into the row only and not into the entries, which is why a later
        // redraw can bring the generated name back.
        Assert.NotEqual(LeadboardController.PlayerName, Board.Entries[31].name);

        Assert.True(View.btnNext!.SceneObject.ActiveSelf);
        _shell.Host.StepSeconds(0.3f);
        TapNext();
        _shell.Host.StepSeconds(0.1f);
        // The callback waits for a moment after the tap: nothing at 0.1 s, one call by 0.3 s, and
        // still just one a second later.
        Assert.Equal(0, continued);
        _shell.Host.StepSeconds(0.2f);
        Assert.Equal(1, continued);
        _shell.Host.StepSeconds(1f);
        Assert.Equal(1, continued);
    }

    [Fact]
    public void The_row_the_player_left_regains_its_look_once_the_move_ends()
    {
        Board.SetRange(3, 3).Show();
        _shell.Host.StepSeconds(1.5f);
        Assert.Equal(0f, RowAt(24).Alpha);

        // Next is not pressed, so the screen stays up and its rows can be read.
        FinishShowing(aPressNext: false);

        Assert.Equal(1f, RowAt(24).Alpha);
        Assert.Equal(Board.Entries[24].name, RowAt(24).lblName!.Text);
        Assert.All(List.Rows.Where(static aRow => aRow.IsUsed), static aRow => Assert.Equal(1f, aRow.Alpha));
    }

    [Fact]
    public void A_later_showing_redraws_the_rows_so_the_players_old_place_reads_a_generated_player_again()
    {
        Board.SetRange(7, 7).Show();
        FinishShowing();
        Assert.Equal(LeadboardController.PlayerName, RowAt(31).lblName!.Text);

        // The player goes from 31 to 28. Row 31 still carries the player's name from the first
        // showing, so it must be written afresh.
        Board.SetRange(-3, -3).Show();
        _shell.Host.StepSeconds(4.6f);

        Assert.Equal(Board.Entries[31].name, RowAt(31).lblName!.Text);
        Assert.Equal(LeadboardController.PlayerName, RowAt(28).lblName!.Text);
    }

    [Fact]
    public void A_second_showing_in_the_same_run_moves_the_player_only_once()
    {
        Board.SetRange(5, 5).Show();
        _shell.Host.Step();
        // The second call comes one frame after the first, and the place must end at 24 + 5 = 29,
        // not 34.
        Board.SetRange(5, 5).Show();
        _shell.Host.StepSeconds(0.5f);

        Assert.Equal(29, SaveBoxLoader.Load().leadboardPlace);
    }

    [Fact]
    public void A_thousand_entries_scroll_on_a_screens_worth_of_rows_made_with_the_screen()
    {
        // Counted before the first showing, to prove that neither showing nor scrolling creates
        // rows.
        var made = List.Rows.Count;
        Board.SetRange(3, 3).Show();
        FinishShowing(aPressNext: false);
        var rowsBefore = List.Rows.Count;

        var screen = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f);
        // Each sweep drags down 300 pixels in ten steps and then lets the list coast for half a
        // second.
        for (var sweep = 0; sweep < 6; sweep++)
        {
            _shell.Host.Press(screen);
            _shell.Host.Step();
            for (var i = 1; i <= 10; i++)
            {
                _shell.Host.Drag(screen - new Vector2(0f, i * 30f));
                _shell.Host.Step();
            }

            _shell.Host.Release(screen - new Vector2(0f, 300f));
            _shell.Host.StepSeconds(0.5f);
        }

        // Makes sure the list went far enough for its rows to be reused; on a list that never
        // moved, the checks below would prove nothing.
        Assert.True(List.ScrollY < -rowsBefore * 140f, "The list never scrolled.");
        Assert.InRange(made, 6, 10);
        Assert.Equal(made, List.Rows.Count);
        // A reused row must have had its text rewritten to match its new index.
        Assert.All(List.Rows.Where(static aRow => aRow.IsUsed), aRow => Assert.Equal(aRow.Index, PlaceOf(aRow.lblPlace!.Text)));
    }

    [Fact]
    public void A_release_in_the_instant_of_the_press_throws_nothing_and_a_flick_decays_by_a_tenth_a_frame_to_a_stop()
    {
        Board.SetRange(3, 3).Show();
        FinishShowing(aPressNext: false);
        var screen = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f);

        _shell.Host.Press(screen);
        // A step of zero length leaves no time between press and release. Speed worked out as
        // distance over time would be 0 / 0, and the NaN would spread into the scroll position.
        _shell.Host.Step(0f);
        _shell.Host.Release(screen);
        _shell.Host.Step(0f);
        Assert.Equal(0f, List.Velocity);
        Assert.False(float.IsNaN(List.ScrollY));

        _shell.Host.Press(screen);
        _shell.Host.Step();
        for (var i = 1; i <= 5; i++)
        {
            // Five moves of 4 pixels end at 20, the point of release, so letting go adds no jump
            // of its own.
            _shell.Host.Drag(screen + new Vector2(0f, i * 4f));
            _shell.Host.Step();
        }

        _shell.Host.Release(screen + new Vector2(0f, 20f));
        _shell.Host.Step();
        var speeds = new List<float> { List.Velocity };
        for (var i = 0; i < 200 && List.Velocity != 0f; i++)
        {
            _shell.Host.Step();
            speeds.Add(List.Velocity);
        }

        Assert.True(speeds[0] > 0f, "A flick upwards carries the list on.");
        Assert.Equal(0f, speeds[^1]);
        // The last entry is skipped because it is the stop itself, a cut to 0 and not nine tenths
        // of the speed before.
        for (var i = 1; i < speeds.Count - 1; i++)
        {
            Assert.Equal(speeds[i - 1] * 0.9f, speeds[i], 3);
        }

        // The list stops once the speed would fall below 0.1. The last speed above zero is
        // therefore at least 0.1 and at most 0.1 / 0.9, about 0.111.
        Assert.InRange(speeds[^2], 0.1f, 0.1f / 0.9f);
    }

    /// <summary>
    /// Both Chinese settings share one flag, and Dutch and Unknown fall back to the English one.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Russian, "flag_russian")]
    [InlineData(SystemLanguage.ChineseTraditional, "flag_chinesesimp")]
    [InlineData(SystemLanguage.Chinese, "flag_chinesesimp")]
    [InlineData(SystemLanguage.Dutch, "flag_english")]
    [InlineData(SystemLanguage.Unknown, "flag_english")]
    public void The_location_flag_follows_the_device_language(SystemLanguage aLanguage, string aFlag)
    {
        Application.SystemLanguage = aLanguage;
        Assert.Equal(aFlag, View.GetLocationFlag());
    }

    [Fact]
    public void The_board_is_filled_with_invented_names_and_every_flag_is_an_atlas_sprite()
    {
        Assert.Equal(1000, Board.Entries.Count);
        Assert.All(Board.Entries, aRow => Assert.False(string.IsNullOrEmpty(aRow.name)));
        Assert.All(Board.Entries, aRow => Assert.Contains(aRow.flag, global::Vornex.GameSprites.FlagNames));
        // Names may repeat among the 1000 entries, so only a fair variety is required.
        Assert.True(Board.Entries.Select(static aRow => aRow.name).Distinct().Count() > 200);
    }

    [Fact]
    public void The_shipped_name_lists_are_the_text_lists_in_the_binary_document_format()
    {
        var data = Resources.LoadSettings<NameData>(NameData.ResourcePath)!;
        var sources = Path.Combine(RepositoryFolder.Root, "src", "Game", "content", "names");
        foreach (var (path, file) in new[] { (data.names, "names"), (data.firstNames, "first-names"), (data.middleNames, "middle-names"), (data.places, "places") })
        {
            // Empty lines in the text file are dropped before comparing, and both order and
            // content must match.
            var expected = File.ReadAllLines(Path.Combine(sources, file + ".txt")).Where(static aLine => aLine.Length > 0).ToList();
            var list = NameGeneratorLoader.LoadList(path)!;
            Assert.Equal(expected, list.Children.Select(static aItem => aItem.Value ?? string.Empty).ToList());
            Assert.InRange(expected.Count, 200, 500);
        }

        var full = NameGeneratorLoader.GetFull();
        // The full generator is built once and then shared, and one without data answers with an
        // empty string instead of failing.
        Assert.Same(full, NameGeneratorLoader.GetFull());
        Assert.NotEqual(string.Empty, full.GetPlace());
        Assert.Equal(string.Empty, new NameGenerator(null).GetName());
    }

    private static void StorePlace(int aPlace)
    {
        var saveBox = SaveBoxLoader.Load();
        saveBox.leadboardPlace = aPlace;
        SaveBoxLoader.Write(saveBox);
    }

    /// <summary>
    /// Turns a label back into an index: "#969" loses its first character and gives 1000 - 969 =
    /// 31.
    /// </summary>
    private static int PlaceOf(string aRank) => 1000 - int.Parse(aRank[1..], System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Rows are reused, so one out of use may still carry an old index and is filtered out. First
    /// throws if the place is not among the rows on show.
    /// </summary>
    private LeadboardRow RowAt(int aIndex) => List.Rows.First(aRow => aRow.IsUsed && aRow.Index == aIndex);

    private void FinishShowing(bool aPressNext = true)
    {
        // Outlasts the whole move, after which the Next button can be pressed; the later 0.6 s let
        // the screen finish closing.
        _shell.Host.StepSeconds(4.6f);
        if (aPressNext)
        {
            TapNext();
            _shell.Host.StepSeconds(0.6f);
        }
    }

    private void TapNext() => _shell.Tap("Leadboard Next Button");
}
