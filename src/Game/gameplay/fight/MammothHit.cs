/// <summary>What a counted spear hit did to the mammoth.</summary>
public enum MammothHit
{
    /// <summary>A wound; the charge goes on, or the roar already under way does.</summary>
    Wound,

    /// <summary>The wound that makes it stop and roar.</summary>
    Roar,

    /// <summary>The last wound: it falls.</summary>
    Death,
}
