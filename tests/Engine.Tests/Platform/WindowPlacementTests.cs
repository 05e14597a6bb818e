/*
 * Stores window placements in the preferences and reads them back, with unusable sizes giving null
 * and a missing position staying null.
 */
namespace Engine.Tests.Platform;

public sealed class WindowPlacementTests : HeadlessTest
{
    [Fact]
    public void A_stored_placement_comes_back_from_the_preferences_file()
    {
        var path = Path.Combine(Host.DataFolder, Preferences.FileName);
        Preferences.Open(path);
        new WindowPlacement(1280, 720, -20, 35, FullScreen: true).Store();
        Preferences.Save();

        // Opening the path again makes the values come from the saved file, including a negative
        // position, which is valid.
        Preferences.Open(path);

        Assert.Equal(new WindowPlacement(1280, 720, -20, 35, true), WindowPlacement.Stored());
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData(0, 0)]
    [InlineData(100, 960)]
    [InlineData(540, 100000)]
    [InlineData(-540, 960)]
    public void A_missing_or_senseless_size_restores_nothing(int? width, int? height)
    {
        // The null row writes neither key and so covers the missing size; the other rows store
        // sizes that are zero, too small, too large or negative.
        if (width is { } w && height is { } h)
        {
            Preferences.SetInt("window.width", w);
            Preferences.SetInt("window.height", h);
        }

        Assert.Null(WindowPlacement.Stored());
    }

    [Fact]
    public void Without_a_stored_position_the_desktop_places_the_window()
    {
        new WindowPlacement(600, 900, null, null, false).Store();

        Assert.Equal(new WindowPlacement(600, 900, null, null, false), WindowPlacement.Stored());
    }
}
