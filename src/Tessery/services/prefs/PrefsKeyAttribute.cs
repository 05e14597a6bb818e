namespace Tessery.Prefs;

/// <summary>Stores the marked field under <see cref="Key"/> in the preferences.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class PrefsKeyAttribute(string aKey) : Attribute
{
    private readonly string _key = aKey;

    public string Key => _key;
}
