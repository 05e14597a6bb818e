namespace Tessery.Json;

/// <summary>Marks a public field for <see cref="TesJSON.Serialize{T}"/> and <see cref="TesJSON.Deserialize{T}"/>, under the member name <see cref="Key"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class JsonFieldAttribute(string aKey) : Attribute
{
    private readonly string _key = aKey;

    public string Key => _key;
}
