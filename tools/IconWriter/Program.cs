using Content;
using Raylib_cs;
using static Raylib_cs.Raylib;

// Writes the game's icon as PNG files for the desktop entry, one per size a desktop looks for:
// dotnet run --project tools/IconWriter -- packaging/icons
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: IconWriter <folder>");
    return 2;
}

Directory.CreateDirectory(args[0]);
SetTraceLogLevel(TraceLogLevel.Warning);
foreach (var size in GameIcon.Sizes)
{
    var path = Path.Combine(args[0], $"mammoth-run-{size}.png");
    if (!Write(GameIcon.Pixels(size), size, path))
    {
        Console.Error.WriteLine($"Could not write {path}.");
        return 1;
    }

    Console.WriteLine(path);
}

return 0;

static unsafe bool Write(byte[] pixels, int size, string path)
{
    fixed (byte* data = pixels)
    {
        var image = new Image { Data = data, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        return ExportImage(image, path);
    }
}
