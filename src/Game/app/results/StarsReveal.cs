using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Vornex;

/// <summary>Shows the stars won of a row, each popping in after the one before it, or all at once.</summary>
public static class StarsReveal
{
    private const float PopTime = 0.35f;
    private const float PopInterval = 0.25f;

    /// <summary>
    /// Shows the first <paramref name="stars"/> of <paramref name="won"/> (the gold star over each
    /// place, left to right) and hides the rest; with a <paramref name="delay"/> they pop in from
    /// then on, tweens owned by <paramref name="owner"/>.
    /// </summary>
    public static void Show(Transform[] won, int stars, Component owner, float? delay = null)
    {
        ArgumentNullException.ThrowIfNull(won);
        for (var i = 0; i < won.Length; i++)
        {
            var star = won[i];
            star.SceneObject.SetActive(i < stars);
            star.LocalScale = Vector3.One;
            if (i < stars && delay is { } start)
            {
                star.LocalScale = Vector3.Zero;
                star.TweenLocalScale(Vector3.One, PopTime).SetDelay(start + (i * PopInterval)).SetEase(Ease.OutBack).SetOwner(owner);
            }
        }
    }
}
