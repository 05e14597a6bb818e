using System.Diagnostics;

namespace TestSupport;

/// <summary>
/// Makes a folder refuse new entries for as long as it lives. Permissions do not stop root, which
/// tests often run as, so when a trial write still gets through the folder is made immutable
/// instead; when nothing stops writes the test fails here rather than pass without its fault.
/// </summary>
public sealed class ReadOnlyFolder : IDisposable
{
    private readonly string _path;
    private readonly UnixFileMode _mode;
    private readonly bool _isImmutable;

    private ReadOnlyFolder(string path, UnixFileMode mode, bool isImmutable) => (_path, _mode, _isImmutable) = (path, mode, isImmutable);

    public static ReadOnlyFolder Make(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            throw new PlatformNotSupportedException("Read-only folders are made with POSIX permissions.");
        }

        var mode = File.GetUnixFileMode(path);
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute);
        if (RefusesWrites(path))
        {
            return new ReadOnlyFolder(path, mode, isImmutable: false);
        }

        var isImmutable = Attributes(path, "+i");
        var folder = new ReadOnlyFolder(path, mode, isImmutable);
        if (!isImmutable || !RefusesWrites(path))
        {
            folder.Dispose();
            throw new InvalidOperationException($"'{path}' takes writes both without write permission and after chattr +i, so no test here can make a read-only folder.");
        }

        return folder;
    }

    public void Dispose()
    {
        if (_isImmutable)
        {
            Attributes(_path, "-i");
        }

        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(_path, _mode);
        }
    }

    private static bool RefusesWrites(string path)
    {
        var trial = Path.Combine(path, "trial-write");
        try
        {
            File.WriteAllText(trial, "");
            File.Delete(trial);
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
        catch (IOException)
        {
            return true;
        }
    }

    private static bool Attributes(string path, string change)
    {
        try
        {
            using var chattr = Process.Start(new ProcessStartInfo("chattr", [change, path]) { RedirectStandardError = true })!;
            chattr.WaitForExit();
            return chattr.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
