namespace Vornex;

/// <summary>The fill sprite a health bar of one kind shows.</summary>
public struct VisualItem(HealthBarKind aKind, string aSpriteName)
{
    public HealthBarKind kind = aKind;
    public string spriteName = aSpriteName;
}
