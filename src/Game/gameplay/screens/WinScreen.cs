using Engine;
using Engine.Canvas;
using Vornex;

/// <summary>The runner's win screen: the level's name, its stars popping in one by one, and what the run earned.</summary>
public sealed class WinScreen : Behaviour
{
    private const float FirstStarDelay = 0.3f;

    private CanvasText? _level;
    private CanvasText? _items;
    private CanvasText? _sites;
    private CanvasText? _hint;
    private Transform[] _stars = [];

    /// <summary>The stars the screen shows, once it has been shown.</summary>
    public int ShownStars { get; private set; }

    /// <summary>Gives the screen its labels and its filled stars, left to right, as its builder made them.</summary>
    public void Wire(CanvasText level, CanvasText items, CanvasText sites, CanvasText hint, Transform[] stars)
    {
        _level = level;
        _items = items;
        _sites = sites;
        _hint = hint;
        _stars = stars;
    }

    public void Show(RunResult result)
    {
        SetText(_level, result.LevelName);
        SetText(_items, result.ItemsText);
        SetText(_sites, result.SitesText);
        SetText(_hint, result.Hint ?? "A perfect hunt!");
        ShownStars = result.Stars;
        SceneObject.SetActive(true);
        StarsReveal.Show(_stars, ShownStars, this, FirstStarDelay);
    }

    private static void SetText(CanvasText? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
