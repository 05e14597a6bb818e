using System.Globalization;
using static Raylib_cs.Raylib;

// The floor the game is measured against: the same window, opened and cleared through the same
// library, with nothing in it. It draws the frames it is asked for unpaced, then says so and waits.
if (args is not [var framesText, var widthText, var heightText]
    || !int.TryParse(framesText, CultureInfo.InvariantCulture, out var frames) || frames < 1
    || !int.TryParse(widthText, CultureInfo.InvariantCulture, out var width)
    || !int.TryParse(heightText, CultureInfo.InvariantCulture, out var height))
{
    Console.Error.WriteLine("Usage: EmptyWindow FRAMES WIDTH HEIGHT");
    return 2;
}

SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
SetConfigFlags(Raylib_cs.ConfigFlags.ResizableWindow);
InitWindow(width, height, "Empty window");
if (!IsWindowReady())
{
    Console.Error.WriteLine("The window could not be opened.");
    return 1;
}

SetTargetFPS(0);
for (var frame = 0; frame < frames; frame++)
{
    BeginDrawing();
    ClearBackground(Raylib_cs.Color.DarkGray);
    EndDrawing();
}

Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Drew {frames} frames"));

// Held open until the measurer closes the standard input, so that it can read the memory held now.
_ = Console.In.ReadToEnd();
CloseWindow();
return 0;
