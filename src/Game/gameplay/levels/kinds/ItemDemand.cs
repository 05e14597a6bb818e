/// <summary>Whether an entry asks for items, and whether every hero must meet what it asks.</summary>
public enum ItemDemand
{
    /// <summary>It asks for nothing.</summary>
    None,

    /// <summary>Every hero must bring what it asks: it bars the track.</summary>
    Required,

    /// <summary>A hero may pass it by, and only spends there by choice.</summary>
    Optional,
}
