using Vornex;

namespace GameTests.App.Services;

public sealed class RemoteConfigNonRegularFileTests
{
    [Fact]
    public void A_device_that_never_ends_is_refused_unread()
    {
        var (values, problem) = RemoteConfigFile.Read("/dev/zero");

        Assert.Empty(values);
        Assert.Equal("/dev/zero: holds nothing to read (an empty file, or not a regular file).", problem);
    }

    [Fact]
    public void A_file_over_the_bound_is_refused_and_a_long_value_is_logged_as_an_excerpt()
    {
        var path = Path.Combine(Directory.CreateTempSubdirectory("config-").FullName, "remote-config.json");
        File.WriteAllText(path, "{ \"InterDebrief\": \"" + new string('x', (int)RemoteConfigFile.MaximumBytes) + "\" }");

        var (values, problem) = RemoteConfigFile.Read(path);

        Assert.Empty(values);
        Assert.EndsWith($"more than the {RemoteConfigFile.MaximumBytes} a configuration may hold.", problem, StringComparison.Ordinal);
        var excerpt = RemoteConfig.Excerpt(new string('y', 1_000_000));
        Assert.True(excerpt.Length < 200, "The log shows a short excerpt of a huge value.");
        Assert.EndsWith("(1000000 characters)", excerpt, StringComparison.Ordinal);
    }
}
