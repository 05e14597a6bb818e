using Engine;

namespace MammothRun;

/// <summary>What <c>--version</c> prints: the build's identity, as the settings screen and a recording name it.</summary>
internal static class VersionCommand
{
    public static string Line => "Mammoth Run " + BuildIdentity.Description;
}
