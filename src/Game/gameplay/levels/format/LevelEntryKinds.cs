using System.Reflection;
using System.Text.Json.Serialization;

/// <summary>The "kind" names of level entries, as the entry types declare them.</summary>
internal static class LevelEntryKinds
{
    public static string List { get; } = string.Join(", ", typeof(LevelEntry).GetCustomAttributes<JsonDerivedTypeAttribute>().Select(kind => kind.TypeDiscriminator));
}
