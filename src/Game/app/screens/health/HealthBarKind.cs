namespace Vornex;

/// <summary>Whose health a bar shows; only the player's bar blinks when low.</summary>
public enum HealthBarKind
{
    Player = 0,
    Enemy = 1,
}
