using Engine;

namespace Tessery.Json;

/// <summary>Entry points of the document model: parsing, the object mapping, and loading from assets, resources and files.</summary>
public static class TesJSON
{
    /// <summary>
    /// The deepest nesting of objects and arrays that the parser, the text writers and both binary
    /// directions accept, so whatever parses can also be written and read back. Deeper documents
    /// fail with a clear error instead of exhausting the stack.
    /// </summary>
    public const int MaxDepth = 512;

    /// <summary>
    /// Parses text leniently; every value becomes a data item holding its text. Empty text gives
    /// null. Fails with <see cref="FormatException"/> on an extra closing bracket, an unclosed quote,
    /// a malformed "\u" escape or nesting deeper than <see cref="MaxDepth"/>.
    /// </summary>
    public static TesJSONItem? Parse(string aJSON) => JsonTextParser.Parse(aJSON);

    /// <summary>A new object holding the fields of <paramref name="aObject"/> marked with <see cref="JsonFieldAttribute"/>.</summary>
    public static TesJSONObject Serialize<T>(T aObject) => JsonObjectMapper.Serialize(aObject);

    /// <summary>
    /// Stores the members of <paramref name="aData"/> in the marked fields of <paramref name="aObject"/>
    /// and returns it. A missing member gives the field's rest value and is added to <paramref name="aData"/>.
    /// </summary>
    public static T Deserialize<T>(TesJSONObject aData, T aObject) => JsonObjectMapper.Deserialize(aData, aObject);

    /// <summary>Reads a text asset's bytes as a binary document.</summary>
    public static TesJSONItem LoadFromAsStream(byte[] aAsset)
    {
        using var memory = new MemoryStream(aAsset, 0, aAsset.Length, writable: false, publiclyVisible: true);
        return TesJSONItem.LoadFromStream(memory);
    }

    /// <summary>Parses a text asset's bytes as UTF-8 text.</summary>
    public static TesJSONItem? LoadFromAsText(byte[] aAsset) => Parse(System.Text.Encoding.UTF8.GetString(aAsset));

    /// <summary>The binary document in the asset at a resource path; null when there is no such asset.</summary>
    public static TesJSONItem? LoadFromResourcesAsStream(string aFileName) =>
        Resources.LoadBytes(aFileName) is { } bytes ? LoadFromAsStream(bytes) : null;

    /// <summary>The parsed text of the asset at a resource path; null when there is no such asset.</summary>
    public static TesJSONItem? LoadFromResourcesAsText(string aFileName) =>
        Resources.LoadBytes(aFileName) is { } bytes ? LoadFromAsText(bytes) : null;

    public static TesJSONItem LoadFromFileAsStream(string aFileName) => TesJSONItem.LoadFromFileAsStream(aFileName);

    public static TesJSONItem? LoadFromFileAsText(string aFileName) => TesJSONItem.LoadFromFileAsText(aFileName);
}
