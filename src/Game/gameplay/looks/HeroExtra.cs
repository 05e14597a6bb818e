/// <summary>What a hero's look wears besides its colours; each is built hidden on every hero and shown by the look.</summary>
[Flags]
public enum HeroExtra
{
    None = 0,
    FurHat = 1,
    Cloak = 2,
    Feathers = 4,
}
