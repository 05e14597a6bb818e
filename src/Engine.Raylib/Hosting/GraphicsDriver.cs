using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>What draws the window's pixels, read from the OpenGL context current on this thread.</summary>
internal static class GraphicsDriver
{
    private const uint GlRenderer = 0x1F01;

    // Mesa's software rasterisers, which draw on the processor.
    private static readonly string[] _softwareRenderers = ["llvmpipe", "softpipe", "swrast", "Software Rasterizer"];

    /// <summary>The renderer's name as OpenGL reports it; empty when it cannot be read.</summary>
    public static unsafe string RendererName()
    {
        var library = OperatingSystem.IsWindows() ? "opengl32.dll" : "libGL.so.1";
        if (!NativeLibrary.TryLoad(library, out var handle) || !NativeLibrary.TryGetExport(handle, "glGetString", out var export))
        {
            return "";
        }

        var name = ((delegate* unmanaged<uint, nint>)export)(GlRenderer);
        return Marshal.PtrToStringUTF8(name) ?? "";
    }

    /// <summary>Whether the pixels are drawn by the processor rather than a graphics card.</summary>
    public static bool IsSoftware(string rendererName) =>
        _softwareRenderers.Any(software => rendererName.Contains(software, StringComparison.OrdinalIgnoreCase));
}
