using System.Globalization;
using System.Numerics;
using Content;
using Demos;
using Engine;

// Plays each named scene headless for a number of frames, a finger steering from the middle of
// the screen to the right and back, and prints the pose of every object at the end; then plays
// them all again in the same process. Two runs, in one process or two, must print the same.
// Usage: SceneReplay FRAMES SCENE...
if (args.Length < 2 || !int.TryParse(args[0], CultureInfo.InvariantCulture, out var frames) || frames < 1)
{
    Console.Error.WriteLine("Usage: SceneReplay FRAMES SCENE...");
    return 2;
}

for (var pass = 1; pass <= 2; pass++)
{
    foreach (var scene in args[1..])
    {
        using var host = HeadlessHost.Start(540, 960);
        GameContent.Register();
        DemoScenes.Register();
        SceneManager.LoadScene(scene);
        for (var frame = 0; frame < frames; frame++)
        {
            Steer(host, frame);
            host.Step();
        }

        var transforms = new List<Transform>();
        SceneObject.FindObjectsOfType(transforms);
        foreach (var transform in transforms)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{pass} {scene} {transform.SceneObject.Name}: {Exact(transform.Position)} {Exact(transform.Rotation)}"));
        }
    }
}

return 0;

static void Steer(HeadlessHost host, int frame)
{
    var (width, height) = (540f, 960f);
    var x = frame switch
    {
        < 30 => 0.5f,
        < 90 => 0.5f + (0.3f * (frame - 30) / 60f),
        < 150 => 0.8f - (0.5f * (frame - 90) / 60f),
        _ => 0.3f,
    };
    var point = new Vector2(x * width, 0.3f * height);
    if (frame == 20)
    {
        host.Press(point);
    }
    else if (frame is > 20 and < 160)
    {
        host.Drag(point);
    }
    else if (frame == 160)
    {
        host.Release(point);
    }
}

static string Exact(object value) => value switch
{
    Vector3 v => $"({v.X:R}, {v.Y:R}, {v.Z:R})",
    Quaternion q => $"({q.X:R}, {q.Y:R}, {q.Z:R}, {q.W:R})",
    _ => value.ToString()!,
};
