using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Checks that the X display named by <c>DISPLAY</c> can be opened. Raylib's windowing layer
/// carries on after it fails to open one and then crashes the process, so the desktop host asks first.
/// </summary>
internal static partial class X11Display
{
    private const string Library = "libX11.so.6";

    /// <summary>Null when the display opens, else why not, as the end of "There is no display to open the window on (…)".</summary>
    public static string? WhyUnavailable(string? display)
    {
        if (string.IsNullOrEmpty(display))
        {
            return "DISPLAY is not set";
        }

        try
        {
            var connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero)
            {
                return $"DISPLAY '{display}' cannot be opened";
            }

            _ = XCloseDisplay(connection);
            return null;
        }
        catch (DllNotFoundException)
        {
            return $"DISPLAY '{display}' cannot be opened without the X11 client library {Library}";
        }
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string displayName);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(IntPtr display);
}
