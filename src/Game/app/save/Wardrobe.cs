using Engine;

namespace Vornex;

/// <summary>
/// The looks the player owns and wears, stored under "looks/owned" (the owned looks' names joined
/// by ","), "looks/hero" and "looks/cart". A purchase takes the coins and adds the look in one save,
/// so a kill of the game at any moment leaves either both done or neither. The first look of each
/// tab is free and always owned; a stored name the catalogue does not know, a worn look not owned
/// and a value that is not text fall back to the free looks, each told once as a warning.
/// </summary>
public sealed class Wardrobe
{
    public const string OwnedKey = "looks/owned";
    public const string HeroKey = "looks/hero";
    public const string CartKey = "looks/cart";

    private const char Separator = ',';
    private const string Tag = "[Wardrobe]";

    // Every level's hero and every opening of the shop read the store; each problem is told once.
    private static readonly HashSet<string> _told = [];

    private readonly IReadOnlyList<ShopLook> _looks;
    private readonly HashSet<string> _owned = new(StringComparer.Ordinal);
    private readonly Dictionary<LookTab, ShopLook> _worn = [];

    static Wardrobe() => ProcessState.Register(_told.Clear);

    private Wardrobe(IReadOnlyList<ShopLook> aLooks) => _looks = aLooks;

    /// <summary>What the store says of <paramref name="aLooks"/>, each tab's first being its free look.</summary>
    public static Wardrobe Load(IReadOnlyList<ShopLook> aLooks)
    {
        var wardrobe = new Wardrobe(aLooks);
        wardrobe.ReadOwned();
        wardrobe.ReadWorn(LookTab.Hero, HeroKey);
        wardrobe.ReadWorn(LookTab.Cart, CartKey);
        return wardrobe;
    }

    /// <summary>The stored key of the look worn on <paramref name="aTab"/>.</summary>
    public static string WornKey(LookTab aTab) => aTab == LookTab.Hero ? HeroKey : CartKey;

    public bool Owns(ShopLook aLook) => _owned.Contains(aLook.Id);

    public ShopLook Worn(LookTab aTab) => _worn[aTab];

    public bool Wears(ShopLook aLook) => Worn(aLook.Tab).Id == aLook.Id;

    /// <summary>
    /// Buys <paramref name="aLook"/> and wears it when the coins suffice: the coins, the owned looks
    /// and the worn one go to the store in one save. An owned look is not bought again.
    /// </summary>
    public Purchase Buy(ShopLook aLook)
    {
        var box = SaveBoxLoader.Load();
        if (Owns(aLook))
        {
            return new Purchase(false, box.coins, 0);
        }

        if (box.coins < aLook.Price)
        {
            return new Purchase(false, box.coins, aLook.Price - box.coins);
        }

        box.coins -= aLook.Price;
        _owned.Add(aLook.Id);
        _worn[aLook.Tab] = aLook;
        SetKeys();
        SaveBoxLoader.Write(box);
        return new Purchase(true, box.coins, 0);
    }

    /// <summary>Wears an owned look and saves; a look not owned is refused.</summary>
    public bool Wear(ShopLook aLook)
    {
        if (!Owns(aLook))
        {
            return false;
        }

        _worn[aLook.Tab] = aLook;
        SetKeys();
        Preferences.Save();
        return true;
    }

    private ShopLook FreeLook(LookTab aTab) =>
        _looks.FirstOrDefault(look => look.Tab == aTab) ?? throw new InvalidOperationException($"The catalogue has no {aTab} look.");

    private ShopLook? Named(string aId) => _looks.FirstOrDefault(look => string.Equals(look.Id, aId, StringComparison.Ordinal));

    private void ReadOwned()
    {
        foreach (var tab in (ReadOnlySpan<LookTab>)[LookTab.Hero, LookTab.Cart])
        {
            _owned.Add(FreeLook(tab).Id);
        }

        if (StoredText(OwnedKey, "only the free looks are owned") is not { } stored)
        {
            return;
        }

        foreach (var id in stored.Split(Separator, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (Named(id) is null)
            {
                TellOnce($"The stored {OwnedKey} names \"{id}\", which is no look; it is left out.");
            }
            else
            {
                _owned.Add(id);
            }
        }
    }

    private void ReadWorn(LookTab aTab, string aKey)
    {
        var free = FreeLook(aTab);
        _worn[aTab] = free;
        if (StoredText(aKey, "the free look is worn") is not { } id)
        {
            return;
        }

        if (Named(id) is not { } look || look.Tab != aTab)
        {
            TellOnce($"The stored {aKey} \"{id}\" is no {aTab} look; the free look {free.Id} is worn.");
        }
        else if (!Owns(look))
        {
            TellOnce($"The stored {aKey} \"{id}\" is not owned; the free look {free.Id} is worn.");
        }
        else
        {
            _worn[aTab] = look;
        }
    }

    // Null when nothing is stored, or (told) when what is stored is not text.
    private static string? StoredText(string aKey, string aFallback)
    {
        if (!Preferences.HasKey(aKey))
        {
            return null;
        }

        const string notText = "\0";
        var text = Preferences.GetString(aKey, notText);
        if (text == notText)
        {
            TellOnce($"The stored {aKey} is not text; {aFallback}.");
            return null;
        }

        return text;
    }

    private void SetKeys()
    {
        Preferences.SetString(OwnedKey, string.Join(Separator, _looks.Where(Owns).Select(static look => look.Id)));
        Preferences.SetString(HeroKey, Worn(LookTab.Hero).Id);
        Preferences.SetString(CartKey, Worn(LookTab.Cart).Id);
    }

    private static void TellOnce(string aMessage)
    {
        if (_told.Add(aMessage))
        {
            A.Warning(aMessage, Tag);
        }
    }
}
