/// <summary>A hint a player sees once per save.</summary>
public enum FirstHint
{
    Steering,
    Bridges,
    Sites,
}
