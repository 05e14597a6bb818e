using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// A connection to the X display named by <c>DISPLAY</c>, opened to check that the window can open
/// there. Raylib's windowing layer carries on after it fails to open the display and then crashes
/// the process, so the desktop host asks first, and holds the connection until the window is open:
/// an X server whose last client leaves resets (a virtual one does), and a client that connects
/// during the reset, as raylib's would right after the check, is turned away.
/// </summary>
internal sealed partial class X11Display : IDisposable
{
    private const string Library = "libX11.so.6";

    private IntPtr _connection;

    private X11Display(IntPtr connection) => _connection = connection;

    /// <summary>
    /// The open display, else null and why not, as the end of "There is no display to open the window on (…)".
    /// </summary>
    public static (X11Display? Display, string? WhyUnavailable) Open(string? display)
    {
        if (string.IsNullOrEmpty(display))
        {
            return (null, "DISPLAY is not set");
        }

        try
        {
            var connection = XOpenDisplay(display);
            return connection == IntPtr.Zero ? (null, $"DISPLAY '{display}' cannot be opened") : (new X11Display(connection), null);
        }
        catch (DllNotFoundException)
        {
            return (null, $"DISPLAY '{display}' cannot be opened without the X11 client library {Library}");
        }
    }

    public void Dispose()
    {
        if (_connection != IntPtr.Zero)
        {
            _ = XCloseDisplay(_connection);
            _connection = IntPtr.Zero;
        }
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string displayName);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(IntPtr display);
}
