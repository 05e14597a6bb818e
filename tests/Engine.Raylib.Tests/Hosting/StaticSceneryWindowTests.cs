/*
 * Checks in a real window that scenery left still is merged into fewer draw calls without changing
 * the picture. The first test compares captures taken before merging, after it and after one piece
 * moves; the second follows the draw count frame by frame as many pieces settle together. Both
 * build their scene in the headless host's world, then let a desktop window render it for an exact
 * number of frames, so the order and length of the runs matter.
 */
using System.Numerics;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Tests.Hosting;

/// <summary>Draws in a real window, so it needs a display: continuous integration runs the tests under a virtual one.</summary>
public sealed class StaticSceneryWindowTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Settled_scenery_is_drawn_merged_in_fewer_calls_with_the_same_pixels_and_a_moved_piece_follows_at_once()
    {
        // With no display the test returns early and passes without checking anything.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return;
        }

        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 5f, -8f);
        camera.Transform.LocalEulerAngles = new Vector3(20f, 0f, 0f);
        new SceneObject("sun").AddComponent<DirectionalLight>().Transform.LocalEulerAngles = new Vector3(50f, -30f, 0f);
        RenderSettings.WorldBendEnabled = true;
        var shapes = Enum.GetValues<PrimitiveShape>();
        var pieces = new List<MeshRenderer>();
        for (var i = 0; i < 24; i++)
        {
            var piece = new SceneObject($"piece {i}").AddComponent<MeshRenderer>();
            // Shapes, colours, sizes and angles all vary, so merging has to preserve each piece's
            // own look.
            piece.Shape = shapes[i % shapes.Length];
            piece.Color = new Color(0.2f + (0.03f * i), 0.5f, 0.9f - (0.03f * i));
            // Four columns 2.5 apart and rows 6 apart: piece 5 is in column 1, row 1, at x -1.5
            // and z 6.
            piece.Transform.Position = new Vector3(((i % 4) * 2.5f) - 4f, 0.5f, (i / 4) * 6f);
            piece.Transform.LocalScale = new Vector3(1f, 1f + (i % 3), 1f + (i % 5));
            piece.Transform.LocalEulerAngles = new Vector3(0f, i * 15f, 0f);
            pieces.Add(piece);
        }

        var mover = pieces[5];
        var single = Path.Combine(_host.DataFolder, "single.png");
        var merged = Path.Combine(_host.DataFolder, "merged.png");
        var moved = Path.Combine(_host.DataFolder, "moved.png");
        var movedAlone = Path.Combine(_host.DataFolder, "moved-alone.png");
        int singleDraws, mergedDraws;
        using (var window = new DesktopHost("scenery test", 540, 960))
        {
            // Measured on the window's first frame, before the pieces have been still long enough
            // to merge.
            singleDraws = window.RunBenchmark(1).Summarize().DrawCalls;
            Assert.True(window.RunAndCapture(1, single));
            // Running the full settle count on top of the earlier frames ensures that the pieces
            // are merged by the time of this capture.
            Assert.True(window.RunAndCapture(StaticBatches.SettleFrames, merged));
            mergedDraws = window.RunBenchmark(1).Summarize().DrawCalls;
            // The next single frame is captured, so a merged copy left at the old place would show
            // up.
            mover.Transform.Position += new Vector3(0f, 1.5f, 0f);
            Assert.True(window.RunAndCapture(1, moved));
        }

        // A fresh window draws the already moved scene for one frame, giving a reference picture
        // for the capture above.
        using (var window = new DesktopHost("scenery test", 540, 960))
        {
            Assert.True(window.RunAndCapture(1, movedAlone));
        }

        Assert.True(singleDraws > 20, $"{singleDraws} draws before settling");
        Assert.True(mergedDraws < 4, $"{mergedDraws} draws once settled");
        // Fewer than 20 of the 518,400 pixels may differ, which leaves room for stray edge pixels
        // only.
        Assert.True(DifferingPixels(single, merged) < 20, "merging changed the picture");
        Assert.True(DifferingPixels(moved, movedAlone) < 20, "the moved piece was drawn where it had been");
        // Guards the check before it: if the move were not visible, matching pictures would prove
        // nothing.
        Assert.True(DifferingPixels(merged, moved) > 200, "the piece did not move in the picture");
    }

    [Fact]
    public void Scenery_that_settles_at_once_is_merged_over_several_frames_to_the_same_few_calls()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return;
        }

        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 30f, -30f);
        camera.Transform.LocalEulerAngles = new Vector3(40f, 0f, 0f);

        // Several frames' worth of merging, all on one ground cell.
        const int count = 120;
        for (var i = 0; i < count; i++)
        {
            var piece = new SceneObject($"piece {i}").AddComponent<MeshRenderer>();
            piece.Shape = PrimitiveShape.Sphere;
            // Rows of 16 one unit apart: piece 17 stands at x 1, z 1, and the last row holds 8.
            piece.Transform.Position = new Vector3(i % 16, 0.5f, i / 16);
        }

        var draws = new List<int>();
        using (var window = new DesktopHost("scenery test", 540, 960))
        {
            // Stops one frame short of settling, so the first count recorded below belongs to the
            // frame in which all the pieces settle together.
            window.RunBenchmark(StaticBatches.SettleFrames - 1);
            for (var frame = 0; frame < 16; frame++)
            {
                draws.Add(window.RunBenchmark(1).Summarize().DrawCalls);
            }
        }

        Assert.True(draws[0] > count / 2, $"the first frame after settling merged too much at once: {string.Join(", ", draws)}");
        // The count must fall strictly in each of the next two frames, which shows that the work
        // is spread out.
        Assert.True(draws[1] < draws[0] && draws[2] < draws[1], $"merging did not go on over the next frames: {string.Join(", ", draws)}");
        Assert.True(draws[^1] <= 8, $"the scenery never came down to a few calls: {string.Join(", ", draws)}");
    }

    /// <summary>How many pixels of two captures differ by more than a few levels in any channel.</summary>
    private static int DifferingPixels(string first, string second)
    {
        // Loaded images are held outside the garbage collector's reach, so the finally block
        // unloads both.
        var a = LoadImage(first);
        var b = LoadImage(second);
        try
        {
            var count = 0;
            for (var y = 0; y < a.Height; y++)
            {
                // The bounds come from the first image alone, so both captures must have the same
                // size, as those from equal windows do.
                for (var x = 0; x < a.Width; x++)
                {
                    var (p, q) = (GetImageColor(a, x, y), GetImageColor(b, x, y));
                    // The largest of the three channel differences decides and alpha is ignored:
                    // red 100 against 103 is equal enough, against 104 it counts.
                    if (Math.Max(Math.Abs(p.R - q.R), Math.Max(Math.Abs(p.G - q.G), Math.Abs(p.B - q.B))) > 3)
                    {
                        count++;
                    }
                }
            }

            return count;
        }
        finally
        {
            UnloadImage(a);
            UnloadImage(b);
        }
    }
}
