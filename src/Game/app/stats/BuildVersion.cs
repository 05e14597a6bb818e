namespace Vornex;

/// <summary>The settings asset "Vornex/BuildVersion": the build number shown on the settings screen.</summary>
public sealed class BuildVersion
{
    public const string ResourcePath = "Vornex/BuildVersion";

    public string value = "0";
}
