/*
 * Fixes the tints that RunnerScreens gives to the panels, buttons, ribbons and text it builds, so
 * a changed value here recolours each element that shares it.
 */
using Engine;

/// <summary>The runner screens' colours: warm hide and wood, with one green for going on.</summary>
public static class RunnerScreenColors
{
    public static readonly Color Ink = new(0.22f, 0.14f, 0.09f);
    public static readonly Color Panel = new(0.98f, 0.9f, 0.74f);
    public static readonly Color PanelEdge = new(0.6f, 0.4f, 0.22f);
    public static readonly Color Go = new(0.3f, 0.74f, 0.3f);
    public static readonly Color Again = new(0.92f, 0.45f, 0.2f);
    public static readonly Color Disabled = new(0.66f, 0.62f, 0.58f);
    public static readonly Color Choice = new(1f, 0.97f, 0.9f);
    public static readonly Color Chosen = new(1f, 0.78f, 0.2f);
    public static readonly Color Loss = new(0.92f, 0.3f, 0.24f);
    public static readonly Color Victory = new(0.2f, 0.56f, 0.24f);
    public static readonly Color Hint = new(0.45f, 0.33f, 0.22f);
    /// <summary>
    /// The one colour here with an alpha: black at 0.35 leaves the game visible behind an end
    /// screen and under the throw hint's pill.
    /// </summary>
    public static readonly Color Shade = new(0f, 0f, 0f, 0.35f);
    public static readonly Color Bonus = new(1f, 0.86f, 0.2f);
    public static readonly Color Penalty = new(0.95f, 0.32f, 0.25f);
}
