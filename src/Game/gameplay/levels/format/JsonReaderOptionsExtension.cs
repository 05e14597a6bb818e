using System.Text.Json;

/// <summary>The reader settings that match a set of serializer options.</summary>
internal static class JsonReaderOptionsExtension
{
    public static JsonReaderOptions GetReaderOptions(this JsonSerializerOptions options) => new()
    {
        CommentHandling = options.ReadCommentHandling,
        AllowTrailingCommas = options.AllowTrailingCommas,
        MaxDepth = options.MaxDepth,
    };
}
