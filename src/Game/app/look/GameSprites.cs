/*
 * Builds the complete list of sprite definitions once, as the class is initialised, and hands it
 * out through one read-only property. Each group method yields definitions made of a name, a width
 * and height, a border and a list of shapes; small helpers turn edges, centres or angles into
 * those shapes. Coordinates start at the sprite's lower left corner with y upwards, and angles in
 * degrees run counter-clockwise from the right. Within a list a later shape covers the earlier
 * ones, and an erasing shape cuts into what came before it, so the order of shapes is part of each
 * picture.
 */
using System.Numerics;
using Engine;
using Engine.Rendering2D.Atlas;

namespace Vornex;

/// <summary>
/// The game's sprites, drawn from shapes and registered into the standard atlas before the first
/// scene loads. Most are white so that a widget's colour tints them; coins, flags and smiles carry their own colours.
/// </summary>
public static class GameSprites
{
    /// <summary>Flag sprite names, one per language: "flag_" and the language in lower case.</summary>
    public static readonly string[] FlagNames =
    [
        "flag_english", "flag_russian", "flag_spanish", "flag_german", "flag_french", "flag_turkish",
        "flag_portuguese", "flag_chinesesimp", "flag_japanese", "flag_korean", "flag_indonesian", "flag_arabic",
    ];

    /// <summary>Smile sprite names from the saddest ("smile_1") to the happiest ("smile_5").</summary>
    public static readonly string[] SmileNames = ["smile_1", "smile_2", "smile_3", "smile_4", "smile_5"];

    private static readonly Color Ink = new(0.16f, 0.12f, 0.1f);
    private static readonly Color Gold = new(1f, 0.8f, 0.18f);
    private static readonly Color DarkGold = new(0.9f, 0.58f, 0.05f);

    /// <summary>
    /// Static initialisers run from top to bottom, and the spreads run the group methods to their
    /// end right here. The name arrays and colours these methods read must therefore stay above
    /// this property: placed below it, SmileNames would still be null and the colours would have
    /// all components zero.
    /// </summary>
    public static IReadOnlyList<SpriteDefinition> All { get; } = [.. Panels(), .. Bars(), .. Icons(), .. Arrows(), .. Flags(), .. Smiles()];

    /// <summary>
    /// In each of these the border reaches at least as far in as the rounded corner, so slicing
    /// stretches only straight parts. For "panel" the corner ends at 0.5 + 20 = 20.5, inside the
    /// border of 24.
    /// </summary>
    private static IEnumerable<SpriteDefinition> Panels()
    {
        yield return new("panel", 64, 64, new Vector4(24f), [Box(32, 32, 31.5f, 31.5f, 20f, Color.White)]);
        // The hole is 5 units smaller on each side (31.5 - 26.5) and so is its radius (20 - 15),
        // which keeps the frame equally thick around the corners.
        yield return new("panel_outline", 64, 64, new Vector4(24f), [Box(32, 32, 31.5f, 31.5f, 20f, Color.White), Erase(Box(32, 32, 26.5f, 26.5f, 15f, Color.White))]);
        // The grey box spans 0.5 to 61.5 in height and the white one 4.5 to 63.5, so 4 units of
        // grey show as a darker lip along the bottom. The white box has to come second to leave
        // only that lip.
        yield return new("button", 96, 64, new Vector4(28f), [Box(48, 31, 47.5f, 30.5f, 24f, new Color(0.72f, 0.72f, 0.72f)), Box(48, 34, 47.5f, 29.5f, 24f, Color.White)]);
        yield return new("button_round", 96, 96, Vector4.Zero, [new Disc(new Vector2(48f, 46f), 46f, new Color(0.72f, 0.72f, 0.72f)), new Disc(new Vector2(48f, 50f), 45f, Color.White)]);
        // The round ends need 0.5 + 23.5 = 24 units at the left and right; 23 at the top and
        // bottom leaves 2 of the 48 units as a middle to stretch, where 24 would leave none.
        yield return new("toggle", 96, 48, new Vector4(24f, 23f, 24f, 23f), [Box(48, 24, 47.5f, 23.5f, 23.5f, Color.White)]);
    }

    private static IEnumerable<SpriteDefinition> Bars()
    {
        // 16 is the width of a pill's round end (0.5 + 15.5), and 15 above and below leaves a
        // middle of 2 in the height of 32. The bars that share this border must keep the same size
        // and shape.
        var border = new Vector4(16f, 15f, 16f, 15f);
        yield return new("bar_back", 64, 32, border, [Pill(new Color(0.12f, 0.12f, 0.16f))]);
        yield return new("bar_fill", 64, 32, border, [Pill(Color.White)]);
        yield return new("bar_fill_green", 64, 32, border, [Pill(new Color(0.3f, 0.85f, 0.3f))]);
        yield return new("bar_fill_red", 64, 32, border, [Pill(new Color(0.92f, 0.25f, 0.2f))]);
        yield return new("bar_fill_yellow", 64, 32, border, [Pill(new Color(1f, 0.82f, 0.2f))]);
        yield return new("bar_fill_blue", 64, 32, border, [Pill(new Color(0.25f, 0.6f, 1f))]);

        // Filled bars stretch rather than slice; a long sprite keeps their round ends round.
        yield return new("progress_fill", 512, 40, new Vector4(20f), [Box(256, 20, 255.5f, 19.5f, 19.5f, Color.White)]);
    }

    private static IEnumerable<SpriteDefinition> Icons()
    {
        var center = new Vector2(32f);
        yield return new("circle", 64, 64, Vector4.Zero, [new Disc(center, 31.5f, Color.White)]);
        yield return new("dot", 16, 16, Vector4.Zero, [new Disc(new Vector2(8f), 7.5f, Color.White)]);
        yield return new("ring", 64, 64, Vector4.Zero, [new Arc(center, 28f, 6f, Color.White)]);
        // The dark disc shows as a rim of 31 - 27 = 4 units around the gold one; the inner ring,
        // the upright bar and the highlight have to follow the gold disc or it would hide them.
        yield return new("coin", 64, 64, Vector4.Zero,
        [
            new Disc(center, 31f, DarkGold), new Disc(center, 27f, Gold), new Arc(center, 21f, 3f, DarkGold),
            new Capsule(new Vector2(32f, 22f), new Vector2(32f, 42f), 3.5f, DarkGold), new Capsule(new Vector2(20f, 44f), new Vector2(26f, 50f), 2.5f, new Color(1f, 0.95f, 0.7f)),
        ]);
        // The hub disc of radius 22 covers the roots of the teeth, which start at 16, and the hole
        // is cut last so that it goes through the disc.
        yield return new("gear", 64, 64, Vector4.Zero, [.. GearTeeth(center), new Disc(center, 22f, Color.White), Erase(new Disc(center, 9f, Color.White))]);
        // The neckline is the last shape: its disc reaches down to 54 - 7 = 47 while the shoulders
        // end at 52, so it cuts a notch 5 units deep into them.
        yield return new("shirt", 64, 64, Vector4.Zero,
        [
            Box(32, 26, 14f, 20f, 4f, Color.White), Box(32, 44, 18f, 8f, 5f, Color.White),
            new Capsule(new Vector2(18f, 46f), new Vector2(7f, 30f), 5.5f, Color.White), new Capsule(new Vector2(46f, 46f), new Vector2(57f, 30f), 5.5f, Color.White),
            Erase(new Disc(new Vector2(32f, 54f), 7f, Color.White)),
        ]);
        // The three stars share one outline and differ only in colour, so one can replace another
        // in place without a shift; a change to the shape belongs in all three lines.
        yield return new("star", 64, 64, Vector4.Zero, [new Polygon(Polygon.Star(new Vector2(32f, 30f), 31f, 13f, 5), Gold)]);
        yield return new("star_empty", 64, 64, Vector4.Zero, [new Polygon(Polygon.Star(new Vector2(32f, 30f), 31f, 13f, 5), new Color(0.55f, 0.55f, 0.6f))]);
        yield return new("star_white", 64, 64, Vector4.Zero, [new Polygon(Polygon.Star(new Vector2(32f, 30f), 31f, 13f, 5), Color.White)]);
        yield return new("close", 48, 48, Vector4.Zero, [new Capsule(new Vector2(10f), new Vector2(38f), 4.5f, Color.White), new Capsule(new Vector2(10f, 38f), new Vector2(38f, 10f), 4.5f, Color.White)]);
        // The arc leaves a gap from 350° round to 60°. The triangle sits on the 60° end with its
        // tip at (50, 48), pointing into the gap, so the arrow reads as clockwise.
        yield return new("restart", 64, 64, Vector4.Zero, [new Arc(center, 20f, 8f, Color.White, 60f, 350f), new Polygon([new(34f, 60f), new(34f, 36f), new(50f, 48f)], Color.White)]);
        // The dark hand, 3 units wider all round, comes first and the white one covers its middle,
        // which leaves a dark outline. The sprite is 80 high because the widened fingertip reaches
        // 70 + 6.5 + 3 = 79.5.
        yield return new("hand", 64, 80, Vector4.Zero, [.. Hand(Ink, 3f), .. Hand(Color.White, 0f)]);
        yield return new("sound_on", 64, 64, Vector4.Zero, [.. Speaker(), new Arc(new Vector2(30f, 32f), 14f, 4.5f, Color.White, -45f, 45f), new Arc(new Vector2(30f, 32f), 25f, 4.5f, Color.White, -45f, 45f)]);
        yield return new("sound_off", 64, 64, Vector4.Zero, [.. Speaker(), new Capsule(new Vector2(40f, 23f), new Vector2(56f, 41f), 3.5f, Color.White), new Capsule(new Vector2(40f, 41f), new Vector2(56f, 23f), 3.5f, Color.White)]);
        yield return new("vibration_on", 64, 64, Vector4.Zero, [.. Phone(), .. Buzz(12f, 4f), .. Buzz(52f, 60f)]);
        // The erased stroke is twice as wide as the white one laid over it, so a clear gap of
        // about 3.5 units separates the slash from the phone on both sides.
        yield return new("vibration_off", 64, 64, Vector4.Zero, [.. Phone(), Erase(new Capsule(new Vector2(10f, 56f), new Vector2(54f, 8f), 7f, Color.White)), new Capsule(new Vector2(12f, 54f), new Vector2(52f, 10f), 3.5f, Color.White)]);
        yield return new("pause", 64, 64, Vector4.Zero, [Box(22, 32, 7f, 21f, 3f, Color.White), Box(42, 32, 7f, 21f, 3f, Color.White)]);
        yield return new("play", 64, 64, Vector4.Zero, [new Polygon([new(18f, 10f), new(54f, 32f), new(18f, 54f)], Color.White)]);
    }

    private static IEnumerable<SpriteDefinition> Arrows()
    {
        // The shaft ends at 15 + 13 = 28, 4 units above the triangle's base at 24, so no seam
        // shows. Only polygons and boxes are used because Turn leaves other kinds of shape as they
        // are.
        var up = new SpriteShape[] { new Polygon([new(24f, 46f), new(4f, 24f), new(44f, 24f)], Color.White), new RoundedBox(new Vector2(24f, 15f), new Vector2(8f, 13f), 2f, Color.White) };
        yield return new("arrow_up", 48, 48, Vector4.Zero, up);
        yield return new("arrow_down", 48, 48, Vector4.Zero, [.. up.Select(s => Turn(s, 180f))]);
        // A positive angle turns counter-clockwise: the tip at (24, 46) moves to (2, 24) for 90°
        // and to (46, 24) for -90°.
        yield return new("arrow_left", 48, 48, Vector4.Zero, [.. up.Select(s => Turn(s, 90f))]);
        yield return new("arrow_right", 48, 48, Vector4.Zero, [.. up.Select(s => Turn(s, -90f))]);
    }

    /// <summary>
    /// The names are written out again here and have to match FlagNames; nothing in this class
    /// compares the two, so a language is added or renamed in both places.
    /// </summary>
    private static IEnumerable<SpriteDefinition> Flags()
    {
        var red = new Color(0.86f, 0.1f, 0.14f);
        var white = Color.White;
        var blue = new Color(0f, 0.2f, 0.55f);
        var yellow = new Color(1f, 0.8f, 0f);
        var green = new Color(0f, 0.45f, 0.2f);
        // Each red stroke lies on a wider white one and leaves a white edge of 4 units: 6 - 2 on
        // the diagonals, 10 - 6 on the cross. The upright cross comes after the diagonals so that
        // it covers their crossing.
        yield return Flag("flag_english",
        [
            Band(0, 64, blue), new Capsule(new Vector2(0f), new Vector2(96f, 64f), 6f, white), new Capsule(new Vector2(0f, 64f), new Vector2(96f, 0f), 6f, white),
            new Capsule(new Vector2(0f), new Vector2(96f, 64f), 2f, red), new Capsule(new Vector2(0f, 64f), new Vector2(96f, 0f), 2f, red),
            Box(48, 32, 48f, 10f, 0f, white), Box(48, 32, 10f, 32f, 0f, white), Box(48, 32, 48f, 6f, 0f, red), Box(48, 32, 6f, 32f, 0f, red),
        ]);
        // Thirds of 64 rounded to whole units: the stripes are 21, 22 and 21 high, listed from the
        // top down.
        yield return Flag("flag_russian", [Band(43, 64, white), Band(21, 43, blue), Band(0, 21, red)]);
        yield return Flag("flag_spanish", [Band(0, 64, red), Band(16, 48, yellow)]);
        yield return Flag("flag_german", [Band(43, 64, Ink), Band(21, 43, red), Band(0, 21, yellow)]);
        yield return Flag("flag_french", [Column(0, 32, blue), Column(32, 64, white), Column(64, 96, red)]);
        // The crescent is a white disc with a smaller disc in the field's red over it, shifted 4
        // to the right. White stays 7 units thick on the left (20 to 27), and on the right the red
        // reaches past it (53 against 52), which opens the crescent.
        yield return Flag("flag_turkish",
        [
            Band(0, 64, red), new Disc(new Vector2(36f, 32f), 16f, white), new Disc(new Vector2(40f, 32f), 13f, red),
            new Polygon(Polygon.Star(new Vector2(57f, 32f), 8f, 3.3f, 5, 90f), white),
        ]);
        yield return Flag("flag_portuguese",
        [
            Column(0, 38, green), Column(38, 96, red), new Disc(new Vector2(38f, 32f), 13f, yellow), new Disc(new Vector2(38f, 32f), 9f, red), new Disc(new Vector2(38f, 32f), 5f, white),
        ]);
        yield return Flag("flag_chinesesimp",
        [
            Band(0, 64, red), new Polygon(Polygon.Star(new Vector2(18f, 45f), 11f, 4.4f, 5), yellow),
            new Polygon(Polygon.Star(new Vector2(33f, 56f), 4f, 1.6f, 5, 20f), yellow), new Polygon(Polygon.Star(new Vector2(38f, 49f), 4f, 1.6f, 5, 40f), yellow),
            new Polygon(Polygon.Star(new Vector2(38f, 40f), 4f, 1.6f, 5), yellow), new Polygon(Polygon.Star(new Vector2(33f, 33f), 4f, 1.6f, 5, 20f), yellow),
        ]);
        yield return Flag("flag_japanese", [Band(0, 64, white), new Disc(new Vector2(48f, 32f), 19f, red)]);
        // The blue half covers the red disc from 200° to 380°, the lower half tilted by 20°, and
        // must use the disc's centre and radius to fit its edge.
        yield return Flag("flag_korean",
        [
            Band(0, 64, white), new Disc(new Vector2(48f, 32f), 15f, red), new Polygon(HalfDisc(new Vector2(48f, 32f), 15f, 200f), blue),
            new Capsule(new Vector2(14f, 52f), new Vector2(24f, 60f), 2.5f, Ink), new Capsule(new Vector2(72f, 60f), new Vector2(82f, 52f), 2.5f, Ink),
            new Capsule(new Vector2(14f, 12f), new Vector2(24f, 4f), 2.5f, Ink), new Capsule(new Vector2(72f, 4f), new Vector2(82f, 12f), 2.5f, Ink),
        ]);
        yield return Flag("flag_indonesian", [Band(32, 64, red), Band(0, 32, white)]);
        yield return Flag("flag_arabic",
        [
            Band(0, 64, green), new Capsule(new Vector2(26f, 40f), new Vector2(70f, 40f), 3.5f, white), new Capsule(new Vector2(30f, 46f), new Vector2(30f, 36f), 2f, white),
            new Capsule(new Vector2(48f, 48f), new Vector2(48f, 36f), 2f, white), new Capsule(new Vector2(64f, 46f), new Vector2(64f, 36f), 2f, white),
            new Capsule(new Vector2(28f, 22f), new Vector2(70f, 22f), 1.8f, white), new Capsule(new Vector2(70f, 22f), new Vector2(66f, 26f), 1.5f, white),
        ]);
    }

    private static IEnumerable<SpriteDefinition> Smiles()
    {
        var center = new Vector2(32f);
        var face = new SpriteShape[] { new Disc(center, 31f, DarkGold), new Disc(center, 29f, Gold), new Disc(new Vector2(22f, 40f), 4f, Ink), new Disc(new Vector2(42f, 40f), 4f, Ink) };
        // One mouth per entry of SmileNames, in the same order from sad to happy. With fewer
        // mouths than names the loop below would index past the end and the class would fail to
        // initialise; surplus mouths would be ignored.
        SpriteShape[][] mouths =
        [
            [new Arc(new Vector2(32f, 8f), 16f, 4f, Ink, 40f, 140f)],
            [new Arc(new Vector2(32f, -2f), 24f, 4f, Ink, 65f, 115f)],
            [new Capsule(new Vector2(22f, 20f), new Vector2(42f, 20f), 2f, Ink)],
            [new Arc(new Vector2(32f, 30f), 14f, 4f, Ink, 220f, 320f)],
            [new Polygon(HalfDisc(new Vector2(32f, 26f), 15f, 180f), Ink), new Capsule(new Vector2(24f, 17f), new Vector2(40f, 17f), 2.5f, new Color(0.9f, 0.35f, 0.35f))],
        ];
        for (var i = 0; i < SmileNames.Length; i++)
        {
            yield return new(SmileNames[i], 64, 64, Vector4.Zero, [.. face, .. mouths[i]]);
        }
    }

    private static SpriteDefinition Flag(string name, SpriteShape[] shapes) => new(name, 96, 64, Vector4.Zero, shapes);

    /// <summary>
    /// Takes the centre and half sizes, not a corner and full sizes: a half width of 31.5 around 32
    /// spans 0.5 to 63.5.
    /// </summary>
    private static RoundedBox Box(float x, float y, float halfWidth, float halfHeight, float radius, Color color) =>
        new(new Vector2(x, y), new Vector2(halfWidth, halfHeight), radius, color);

    private static RoundedBox Pill(Color color) => Box(32, 16, 31.5f, 15.5f, 15.5f, color);

    /// <summary>
    /// A stripe across the full flag width between two heights, bottom first: Band(43, 64) gives
    /// centre 53.5 and half height 10.5. Swapped arguments would give a negative half height.
    /// </summary>
    private static RoundedBox Band(float bottom, float top, Color color) => Box(48, (bottom + top) * 0.5f, 48f, (top - bottom) * 0.5f, 0f, color);

    private static RoundedBox Column(float left, float right, Color color) => Box((left + right) * 0.5f, 32, (right - left) * 0.5f, 32f, 0f, color);

    /// <summary>
    /// Returns a copy and leaves the given shape as it was; the copy keeps its own kind, so a box
    /// stays a box.
    /// </summary>
    private static SpriteShape Erase(SpriteShape shape) => shape with { Erases = true };

    /// <summary>
    /// Eight teeth, 45° apart, each a trapezium from radius 16 to 30 that narrows from 12 to 9
    /// units. For the first tooth around (32, 32) the corners are (48, 26), (62, 27.5), (62, 36.5)
    /// and (48, 38).
    /// </summary>
    private static IEnumerable<SpriteShape> GearTeeth(Vector2 center)
    {
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4f;
            var along = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var across = new Vector2(-along.Y, along.X);
            yield return new Polygon([center + (along * 16f) - (across * 6f), center + (along * 30f) - (across * 4.5f), center + (along * 30f) + (across * 4.5f), center + (along * 16f) + (across * 6f)], Color.White);
        }
    }

    /// <summary>A loudspeaker facing right: the box and its cone.</summary>
    private static IEnumerable<SpriteShape> Speaker()
    {
        yield return Box(13, 32, 7f, 9f, 2f, Color.White);
        // The cone starts at 18 while the box reaches to 20, so the two overlap and join without a
        // gap.
        yield return new Polygon([new(18f, 23f), new(33f, 10f), new(33f, 54f), new(18f, 41f)], Color.White);
    }

    /// <summary>A phone outline with its screen cut out.</summary>
    private static IEnumerable<SpriteShape> Phone()
    {
        yield return Box(32, 32, 13f, 22f, 5f, Color.White);
        // The cut-out also clears anything drawn earlier in the same list, so the phone has to
        // come first in an icon, before the strokes beside it.
        yield return Erase(Box(32, 33, 8.5f, 15f, 1.5f, Color.White));
    }

    /// <summary>Two short strokes beside a phone, the nearer one longer: it buzzes.</summary>
    private static IEnumerable<SpriteShape> Buzz(float near, float far)
    {
        // Callers pass positions mirrored about the middle at 32, such as 12 and 52 or 4 and 60,
        // to get the same strokes on both sides.
        yield return new Capsule(new Vector2(near, 22f), new Vector2(near, 42f), 2.5f, Color.White);
        yield return new Capsule(new Vector2(far, 26f), new Vector2(far, 38f), 2.5f, Color.White);
    }

    /// <summary>A pointing hand, index finger up; <paramref name="grow"/> widens every part for an outline.</summary>
    private static IEnumerable<SpriteShape> Hand(Color color, float grow)
    {
        // The corner radius grows together with the half sizes, so the outline keeps an even width
        // around the palm's corners.
        yield return new RoundedBox(new Vector2(33f, 24f), new Vector2(17f + grow, 18f + grow), 9f + grow, color);
        yield return new Capsule(new Vector2(26f, 36f), new Vector2(26f, 70f), 6.5f + grow, color);
        yield return new Capsule(new Vector2(38f, 38f), new Vector2(38f, 46f), 6f + grow, color);
        yield return new Capsule(new Vector2(48f, 36f), new Vector2(48f, 42f), 5.5f + grow, color);
        yield return new Capsule(new Vector2(16f, 22f), new Vector2(8f, 36f), 5.5f + grow, color);
    }

    /// <summary>Corners of a half disc whose flat side faces the angle <paramref name="turnDegrees"/> + 90°.</summary>
    private static Vector2[] HalfDisc(Vector2 center, float radius, float turnDegrees)
    {
        // 17 points make 16 steps of 11.25°, both ends included; the straight edge from the last
        // point back to the first is the flat side. For centre (32, 26), radius 15 and a turn of
        // 180° they run from (17, 26) through (32, 11) to (47, 26), so the flat side is on top.
        var points = new Vector2[17];
        for (var i = 0; i < points.Length; i++)
        {
            var angle = float.DegreesToRadians(turnDegrees + (i * 180f / (points.Length - 1)));
            points[i] = center + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
        }

        return points;
    }

    /// <summary>The same shape turned about the centre of a 48 × 48 sprite.</summary>
    private static SpriteShape Turn(SpriteShape shape, float degrees)
    {
        var rotation = Matrix3x2.CreateRotation(float.DegreesToRadians(degrees), new Vector2(24f));
        // A box has no angle of its own, so a quarter turn is made by moving its centre and
        // swapping its half sizes, and a half turn by moving the centre alone. The result is exact
        // only for multiples of 90°. For 90° the arrow's shaft at (24, 15) with half sizes (8, 13)
        // becomes (33, 24) with (13, 8).
        return shape switch
        {
            Polygon polygon => polygon with { Points = [.. polygon.Points.Select(p => Vector2.Transform(p, rotation))] },
            RoundedBox box when MathF.Abs(degrees % 180f) > 1f => box with { Center = Vector2.Transform(box.Center, rotation), HalfSize = new Vector2(box.HalfSize.Y, box.HalfSize.X) },
            RoundedBox box => box with { Center = Vector2.Transform(box.Center, rotation) },
            _ => shape,
        };
    }
}
