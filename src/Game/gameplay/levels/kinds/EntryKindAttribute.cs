/// <summary>Makes a <see cref="LevelEntry"/> type a kind of entry, written in level files as <c>"kind": Name</c>.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class EntryKindAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
