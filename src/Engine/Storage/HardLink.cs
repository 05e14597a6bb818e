using System.Runtime.InteropServices;
using System.Text;

namespace Engine;

/// <summary>Gives an existing file a second name on POSIX systems, without copying its bytes.</summary>
internal static class HardLink
{
    /// <summary>False where the system or the file system has no hard links, or on any other failure.</summary>
    public static bool TryCreate(string existingPath, string newPath)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS() && !OperatingSystem.IsFreeBSD())
        {
            return false;
        }

        return Link(NulTerminated(existingPath), NulTerminated(newPath)) == 0;
    }

    private static byte[] NulTerminated(string path) => [.. Encoding.UTF8.GetBytes(path), 0];

    [DllImport("libc", EntryPoint = "link", SetLastError = true)]
    private static extern int Link(byte[] existingPath, byte[] newPath);
}
