using System.Numerics;
using Engine;
using Engine.Widgets;
using static Engine.ViewBuilder;

namespace Vornex;

/// <summary>
/// A row of a level's three stars: empty ones on a dark edge always, a gold one over each star
/// won, which can pop in one by one.
/// </summary>
public sealed class ShellStars : Behaviour
{
    private Transform[] _won = [];

    /// <summary>The stars shown won.</summary>
    public int Shown { get; private set; }

    /// <summary>A row of <see cref="StarRule.MaxStars"/> stars of <paramref name="aSize"/> at <paramref name="aAt"/> under <paramref name="aParent"/>, the middle one raised a little.</summary>
    public static ShellStars Build(UIWidget aParent, string aName, float aSize, Vector2 aAt)
    {
        var row = Widget<UIWidget>(aParent, aName, new Vector2(aSize * 3.6f, aSize * 1.2f), aAt);
        var won = new Transform[StarRule.MaxStars];
        for (var i = 0; i < won.Length; i++)
        {
            var at = new Vector2((i - 1) * aSize * 1.15f, i == 1 ? aSize * 0.12f : 0f);
            // A dark edge keeps the stars clear over a pale track as over the navy card.
            Sprite(row, $"Star {i + 1} Edge", "star_white", new Vector2(aSize * 1.16f), at - new Vector2(0f, aSize * 0.03f), color: ShellColors.Panel with { a = 0.85f });
            Sprite(row, $"Star {i + 1}", "star_empty", new Vector2(aSize), at, depth: 1);
            won[i] = Sprite(row, $"Star {i + 1} Won", "star", new Vector2(aSize), at, depth: 2).Transform;
        }

        var stars = row.SceneObject.AddComponent<ShellStars>();
        stars._won = won;
        return stars;
    }

    /// <summary>Shows <paramref name="aStars"/> won, popping in one by one after <paramref name="aDelay"/> seconds, or at once without one.</summary>
    public void Show(int aStars, float? aDelay = null)
    {
        Shown = Math.Clamp(aStars, 0, _won.Length);
        StarsReveal.Show(_won, Shown, this, aDelay);
    }
}
