using Engine;

namespace Vornex;

/// <summary>What the command line tells the local services: where the remote configuration is read from, and how the test ad network behaves.</summary>
public static class LocalServiceOptions
{
    public const string RemoteConfigFileName = "remote-config.json";

    static LocalServiceOptions() => ProcessState.Register(Reset);

    /// <summary>The remote-configuration file; null for <c>remote-config.json</c> in the data folder.</summary>
    public static string? RemoteConfigPath { get; set; }

    /// <summary>Overrides the test ad network's settings asset; null keeps the asset's mode.</summary>
    public static TestAdMode? AdMode { get; set; }

    internal static string ResolveRemoteConfigPath() => RemoteConfigPath ?? Path.Combine(Application.DataFolder, RemoteConfigFileName);

    private static void Reset()
    {
        RemoteConfigPath = null;
        AdMode = null;
    }
}
