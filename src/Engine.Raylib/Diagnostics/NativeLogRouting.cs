using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Sends what raylib and the system's sound library print to the game's log file instead of the terminal
/// (see <see cref="Log.FromLibrary"/>). Without a sound card the sound library alone prints a few dozen lines.
/// </summary>
internal static unsafe partial class NativeLogRouting
{
    private const string SoundLibrary = "libasound.so.2";

    /// <summary>Installs both routes; call before the window and the sound device open.</summary>
    public static void Install()
    {
        SetTraceLogCallback(&FromRaylib);
        if (OperatingSystem.IsLinux())
        {
            RouteSoundLibrary();
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void FromRaylib(int level, sbyte* format, sbyte* arguments)
    {
        var severity = (TraceLogLevel)level switch
        {
            >= TraceLogLevel.Error => LogSeverity.Error,
            TraceLogLevel.Warning => LogSeverity.Warning,
            _ => LogSeverity.Info,
        };
        Log.FromLibrary(severity, "raylib", Logging.GetLogMessage((nint)format, (nint)arguments));
    }

    // The sound library is loaded by the sound device's backend only if it is installed; without it there is nothing to route.
    private static void RouteSoundLibrary()
    {
        try
        {
            _ = snd_lib_error_set_handler(&FromSoundLibrary);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    // Its messages are the diagnostics of a device probe; whether sound works is told by raylib and the game, so they are
    // info. The handler is variadic in C: the fixed arguments arrive as declared, and the format is logged as it stands.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void FromSoundLibrary(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
        var message = $"{Text(file)}:{line}:({Text(function)}) {Text(format)}";
        Log.FromLibrary(LogSeverity.Info, "sound library", message);
    }

    private static string Text(sbyte* text) => text is null ? "" : new string(text);

    [LibraryImport(SoundLibrary)]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);
}
