/// <summary>What a cart's look carries besides its colours; each is built hidden on every cart and shown by the look.</summary>
[Flags]
public enum CartExtra
{
    None = 0,
    Banner = 1,
    Tusks = 2,
}
