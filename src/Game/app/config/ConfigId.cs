namespace Vornex;

/// <summary>The remote settings the application reads; each member's name is its remote key.</summary>
public enum ConfigId
{
    /// <summary>"before", "after" or neither: when the level-complete screen shows an interstitial.</summary>
    InterDebrief = 0,

    /// <summary>"flag/seconds": whether interstitials are spaced, and by how much.</summary>
    InterSetup = 1,

    /// <summary>The lowest displayed level number that shows interstitials.</summary>
    InterFromLvl = 2,
}
