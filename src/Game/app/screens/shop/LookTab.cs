namespace Vornex;

/// <summary>What a look dresses: the shop has one tab for each.</summary>
public enum LookTab
{
    Hero = 0,
    Cart = 1,
}
