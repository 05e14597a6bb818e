/*
 * Checks that the buttons and bars along the top stay inside the window and clear of each other,
 * in portrait, in landscape and after a resize. Widgets hang under different parents, so each
 * rectangle is first converted to the space of the UI root. There it can be compared with the
 * others and with half the virtual screen, as the origin is the centre.
 */
using System.Numerics;
using Engine;
using Engine.Widgets;
using Vornex;

namespace GameTests.App.InGame;

public sealed class TopRowLayoutTests : HeadlessTest
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1600)]
    [InlineData(1280, 720)]
    public void The_top_rows_stay_on_screen_and_apart_whatever_the_window(int width, int height)
    {
        Host.SetScreenSize(width, height);
        var shell = ShellSession.Open(Host);
        // The lobby's rectangles are taken before the run starts, because its bars slide out
        // afterwards. Those of the run are read only after their own slide-in has had 0.3 s.
        var settings = RootRect("Lobby Settings Button");
        var level = RootRect("Level Caption");
        shell.StartRun();
        shell.Get<InGameController>().ShowCashBar(true);
        Host.StepSeconds(0.3f);
        var restart = RootRect("Restart Button");
        var cash = RootRect("Cash Bar");
        var progress = RootRect("Level Progress");

        var screen = VirtualScreen.Size(UIRoot.Main!) / 2f;
        Assert.All([settings, level, restart, cash, progress], rect => Assert.True(Inside(rect, screen), rect.ToString()));
        Assert.False(Overlaps(settings, level));
        Assert.False(Overlaps(cash, progress));
        Assert.False(Overlaps(restart, progress));
    }

    [Fact]
    public void A_window_resized_in_the_lobby_lays_the_bars_out_again_at_its_edges()
    {
        var shell = ShellSession.Open(Host);
        Host.SetScreenSize(1280, 720);
        Host.StepFrames(3);

        var view = shell.Get<LobbyController>().View!;
        var half = view.Widget!.Height / 2f;
        // The offsets push the top bar 10 units over the upper edge and the bottom bar 20 units
        // over the lower one.
        Assert.Equal(half - (view.top!.Height / 2f) + 10f, view.top.Transform.LocalPosition.Y, 1);
        Assert.Equal(-half + (view.bottom!.Height / 2f) - 20f, view.bottom.Transform.LocalPosition.Y, 1);
        Assert.True(Inside(RootRect("Lobby Settings Button"), VirtualScreen.Size(UIRoot.Main!) / 2f));
    }

    /// <summary>The widget's rectangle in the root's space: min and max corners.</summary>
    private static (Vector2 Min, Vector2 Max) RootRect(string aName)
    {
        var widget = SceneObject.Find(aName)!.GetComponent<UIWidget>()!;
        // System.Numerics applies matrices from left to right, so local to world must come first.
        var toRoot = widget.Transform.LocalToWorldMatrix * UIRoot.Main!.Transform.WorldToLocalMatrix;
        // The rectangle packs its min corner into X and Y and its max corner into Z and W.
        // Converting two corners is enough only while the widget is not rotated against the root.
        var rect = widget.LocalRect;
        var min = Vector3.Transform(new Vector3(rect.X, rect.Y, 0f), toRoot);
        var max = Vector3.Transform(new Vector3(rect.Z, rect.W, 0f), toRoot);
        return (new Vector2(min.X, min.Y), new Vector2(max.X, max.Y));
    }

    private static bool Inside((Vector2 Min, Vector2 Max) aRect, Vector2 aHalfScreen) =>
        aRect.Min.X >= -aHalfScreen.X && aRect.Max.X <= aHalfScreen.X && aRect.Min.Y >= -aHalfScreen.Y && aRect.Max.Y <= aHalfScreen.Y;

    /// <summary>
    /// The comparisons are strict, so rectangles that merely share an edge do not overlap.
    /// </summary>
    private static bool Overlaps((Vector2 Min, Vector2 Max) aA, (Vector2 Min, Vector2 Max) aB) =>
        aA.Min.X < aB.Max.X && aB.Min.X < aA.Max.X && aA.Min.Y < aB.Max.Y && aB.Min.Y < aA.Max.Y;
}
