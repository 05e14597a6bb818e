/// <summary>The scenery a decoration entry places.</summary>
public enum DecorationShape
{
    Tree,
    Pine,
    Bush,
    Boulder,
    Tent,
}
