using System.Runtime.InteropServices;

namespace TestSupport;

/// <summary>A named pipe (FIFO) that no one writes to: opening it for reading waits for a writer for ever.</summary>
public static class NamedPipe
{
    /// <summary>Makes one at <paramref name="path"/>.</summary>
    public static string Make(string path)
    {
        if (MakeFifo(path, Convert.ToUInt32("600", 8)) != 0)
        {
            throw new IOException($"mkfifo '{path}' failed with error {Marshal.GetLastPInvokeError()}.");
        }

        return path;
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo(string path, uint mode);
}
