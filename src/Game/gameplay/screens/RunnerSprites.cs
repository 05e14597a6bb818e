/*
 * Describes four 64 by 64 icons as lists of simple shapes, gathered in All. Each name constant
 * labels its definition, and RunnerScreens passes the weapon names when it builds the crafting
 * choices, so both sides stay in step. The weapons are plain white and get their colour from the
 * image that shows them, while the logs carry their own browns.
 */
using System.Numerics;
using Engine;
using Engine.Rendering2D.Atlas;

/// <summary>The runner's own sprites: the three weapons of the crafting panel, white to be tinted, and the cart counter's pile of logs.</summary>
public static class RunnerSprites
{
    public const string Spear = "icon_spear";
    public const string Axe = "icon_axe";
    public const string Bow = "icon_bow";
    public const string Logs = "icon_logs";

    /// <summary>
    /// Must stay above All, with the cut colour: static initialisers run in textual order, and All
    /// reads both through LogEnd.
    /// </summary>
    private static readonly Color _bark = new(0.42f, 0.25f, 0.12f);
    private static readonly Color _cut = new(0.93f, 0.76f, 0.5f);

    public static IReadOnlyList<SpriteDefinition> All { get; } =
    [
        new(Spear, 64, 64, Vector4.Zero,
        [
            new Capsule(new Vector2(10f, 10f), new Vector2(44f, 44f), 3f, Color.White),
            new Polygon([new(40f, 48f), new(58f, 58f), new(48f, 40f)], Color.White),
            new Capsule(new Vector2(36f, 42f), new Vector2(42f, 36f), 3.5f, Color.White),
        ]),
        new(Axe, 64, 64, Vector4.Zero,
        [
            new Capsule(new Vector2(18f, 8f), new Vector2(40f, 54f), 3.5f, Color.White),
            new Polygon([new(30f, 44f), new(14f, 58f), new(8f, 40f), new(26f, 34f)], Color.White),
            new Disc(new Vector2(12f, 49f), 10f, Color.White),
        ]),
        new(Bow, 64, 64, Vector4.Zero,
        [
            new Arc(new Vector2(14f, 32f), 26f, 4f, Color.White, -70f, 70f),
            new Capsule(new Vector2(23f, 8f), new Vector2(23f, 56f), 1.5f, Color.White),
            new Capsule(new Vector2(10f, 32f), new Vector2(52f, 32f), 2f, Color.White),
            new Polygon([new(60f, 32f), new(50f, 38f), new(50f, 26f)], Color.White),
        ]),
        new(Logs, 64, 64, Vector4.Zero, [.. LogEnd(new(17f, 17f)), .. LogEnd(new(47f, 17f)), .. LogEnd(new(32f, 44f))]),
    ];

    /// <summary>
    /// The discs go from large to small, so 15 less 11.5 leaves a bark rim of 3.5. Centres at x 17
    /// and 47 are two radii apart, so the lower logs just touch.
    /// </summary>
    private static SpriteShape[] LogEnd(Vector2 centre) =>
        [new Disc(centre, 15f, _bark), new Disc(centre, 11.5f, _cut), new Arc(centre, 6.5f, 1.5f, _bark), new Disc(centre, 2f, _bark)];
}
