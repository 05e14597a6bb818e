namespace Tessery.Inject;

/// <summary>Marks a public instance field or property to be filled by the injector, optionally under a key.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = true)]
public sealed class InjectAttribute : Attribute
{
    public InjectAttribute()
    {
    }

    public InjectAttribute(string aKey) => Key = aKey;

    public string? Key { get; set; }
}
