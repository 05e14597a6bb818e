namespace GameTests;

/// <summary>Cases that every screen must pass at every size of window, as theory data.</summary>
public static class ScreenSizes
{
    /// <summary>Each screen at each size: (width, height, screen).</summary>
    public static TheoryData<int, int, string> EachAt((int Width, int Height)[] aSizes, IEnumerable<string> aScreens)
    {
        var data = new TheoryData<int, int, string>();
        foreach (var (width, height) in aSizes)
        {
            foreach (var screen in aScreens)
            {
                data.Add(width, height, screen);
            }
        }

        return data;
    }
}
