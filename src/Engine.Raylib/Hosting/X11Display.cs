using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// A connection to the X display named by <c>DISPLAY</c>, opened to check that it can be. Raylib's
/// windowing layer carries on after it fails to open one and then crashes the process, so the
/// desktop host asks first, and keeps this connection until the window has its own: a server
/// whose last client leaves resets, and would turn the window away in the meantime.
/// </summary>
internal sealed partial class X11Display : IDisposable
{
    private const string Library = "libX11.so.6";

    private IntPtr _connection;

    private X11Display(IntPtr connection) => _connection = connection;

    /// <summary>The open display, or null with why not, as the end of "There is no display to open the window on (…)".</summary>
    public static X11Display? TryOpen(string? display, out string? whyUnavailable)
    {
        whyUnavailable = null;
        if (string.IsNullOrEmpty(display))
        {
            whyUnavailable = "DISPLAY is not set";
            return null;
        }

        try
        {
            // Xlib must have its locks before the first display opens: the window's layer uses it
            // from more than one thread, and its own later request for them is then a no-op.
            _ = XInitThreads();
            var connection = XOpenDisplay(display);
            if (connection != IntPtr.Zero)
            {
                return new X11Display(connection);
            }

            whyUnavailable = $"DISPLAY '{display}' cannot be opened";
        }
        catch (DllNotFoundException)
        {
            whyUnavailable = $"DISPLAY '{display}' cannot be opened without the X11 client library {Library}";
        }

        return null;
    }

    public void Dispose()
    {
        if (_connection != IntPtr.Zero)
        {
            _ = XCloseDisplay(_connection);
            _connection = IntPtr.Zero;
        }
    }

    [LibraryImport(Library)]
    private static partial int XInitThreads();

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string displayName);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(IntPtr display);
}
