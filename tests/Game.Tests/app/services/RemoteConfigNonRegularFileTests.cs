/*
 * Tests the limits on what RemoteConfigFile reads: pipes, devices and oversized files are refused
 * with a problem text instead of being loaded. Refusal comes back as a result rather than an
 * exception, with no values or null bytes. A temporary folder per test holds the files and is
 * deleted in Dispose.
 */
using Vornex;

namespace GameTests.App.Services;

public sealed class RemoteConfigNonRegularFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("config-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    public static TheoryData<string> DeviceFiles => new()
    {
        // a device that never ends
        "/dev/zero",

        // a pipe no one writes to, made in the test's folder
        "fifo",
    };

    [Theory]
    [MemberData(nameof(DeviceFiles))]
    public async Task A_pipe_or_device_is_refused_unread(string name)
    {
        // Only "fifo" is a name to create in the folder; the device is already a full path.
        var path = name == "fifo" ? NamedPipe.Make(Path.Combine(_folder, name)) : name;

        // Opening the pipe would wait for a writer for ever, so the read gets a bound of its own.
        var read = Task.Run(() => (RemoteConfigFile.Read(path), RemoteConfigFile.ReadBytes(path)));
        // If a read does block, WaitAsync throws a TimeoutException after 30 s, so the test fails
        // instead of hanging.
        var ((values, problem), (bytes, bytesProblem)) = await read.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Empty(values);
        Assert.Null(bytes);
        Assert.Equal($"{path}: holds nothing to read (an empty file, or not a regular file).", problem);
        Assert.Equal(problem, bytesProblem);
    }

    [Fact]
    public void A_file_over_the_bound_is_refused_and_a_long_value_is_logged_as_an_excerpt()
    {
        var path = Path.Combine(_folder, "remote-config.json");
        // The value alone fills MaximumBytes, so the braces, key and quotes around it push the
        // file over the bound.
        File.WriteAllText(path, "{ \"InterDebrief\": \"" + new string('x', (int)RemoteConfigFile.MaximumBytes) + "\" }");

        var (values, problem) = RemoteConfigFile.Read(path);

        Assert.Empty(values);
        Assert.EndsWith($"more than the {RemoteConfigFile.MaximumBytes} a configuration may hold.", problem, StringComparison.Ordinal);
        var excerpt = RemoteConfig.Excerpt(new string('y', 1_000_000));
        Assert.True(excerpt.Length < 200, "The log shows a short excerpt of a huge value.");
        // The excerpt ends with the full length, so the log still tells how large the value was.
        Assert.EndsWith("(1000000 characters)", excerpt, StringComparison.Ordinal);
    }
}
