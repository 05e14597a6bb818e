namespace Vornex;

/// <summary>The kinds of flying label the game asks for; a request uses the member's name as the kind.</summary>
public enum LabelKind
{
    Default = 0,
    Coin = 1,
}
