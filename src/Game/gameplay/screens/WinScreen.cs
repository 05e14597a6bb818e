using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Canvas;
using Engine.Tweening;

/// <summary>The runner's win screen: the level's name, its stars popping in one by one, and what the run earned.</summary>
public sealed class WinScreen : Behaviour
{
    private const float FirstStarDelay = 0.3f;
    private const float StarInterval = 0.25f;
    private const float StarPopTime = 0.35f;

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
        SetText(_items, ItemsLine(result.ItemsLeft));
        SetText(_sites, SitesLine(result.SitesBuilt, result.SitesTotal));
        SetText(_hint, result.Hint ?? "A perfect hunt!");
        ShownStars = result.Stars;
        SceneObject.SetActive(true);
        for (var i = 0; i < _stars.Length; i++)
        {
            var star = _stars[i];
            star.SceneObject.SetActive(i < ShownStars);
            if (i >= ShownStars)
            {
                continue;
            }

            star.LocalScale = Vector3.Zero;
            star.TweenLocalScale(Vector3.One, StarPopTime).SetDelay(FirstStarDelay + (i * StarInterval)).SetEase(Ease.OutBack).SetOwner(this);
        }
    }

    public static string ItemsLine(int itemsLeft) => itemsLeft switch
    {
        0 => "No items left on the cart",
        1 => "1 item left on the cart",
        _ => itemsLeft.ToString(CultureInfo.InvariantCulture) + " items left on the cart",
    };

    public static string SitesLine(int built, int total) => total == 0
        ? "No building sites on this level"
        : string.Create(CultureInfo.InvariantCulture, $"Sites built: {built} of {total}");

    private static void SetText(CanvasText? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
