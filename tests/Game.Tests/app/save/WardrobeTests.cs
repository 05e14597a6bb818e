/*
 * Checks buying, wearing and restoring looks against a small catalogue of its own. Every test runs
 * on a temporary data folder, and `Restart` swaps the host while keeping that folder, so later
 * reads show what was really stored. The wardrobe is loaded afresh for most steps, which makes
 * each step depend on the store and not on an object left in memory. Coins live in the save box,
 * while owned and worn looks are kept in preferences.
 */
using Engine;
using Vornex;

namespace GameTests.App.Save;

public sealed class WardrobeTests : IDisposable
{
    /// <summary>
    /// Tests pick looks by index and expect results in this order, so a new entry belongs at the
    /// end. Each tab has one look at price 0, the one it falls back to.
    /// </summary>
    private static readonly ShopLook[] _looks =
    [
        Look("plain", LookTab.Hero, 0),
        Look("green", LookTab.Hero, 60),
        Look("hat", LookTab.Hero, 200),
        Look("oak", LookTab.Cart, 0),
        Look("banner", LookTab.Cart, 150),
    ];

    private readonly string _dataFolder = Directory.CreateTempSubdirectory("mammoth-run-wardrobe-").FullName;
    private HeadlessHost _host;

    public WardrobeTests() => _host = HeadlessHost.Start(dataFolder: _dataFolder);

    /// <summary>
    /// The host is closed first, as it runs on the folder that is deleted next.
    /// </summary>
    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_dataFolder, recursive: true);
    }

    /// <summary>
    /// The last two numbers are the coins left and the coins missing: green costs 60, so 250 coins
    /// leave 190, while 59 stay untouched and fall 1 short.
    /// </summary>
    [Theory]
    [InlineData("green", 60, true, 0, 0)]
    [InlineData("green", 250, true, 190, 0)]
    [InlineData("green", 59, false, 59, 1)]
    [InlineData("hat", 120, false, 120, 80)]
    [InlineData("banner", 0, false, 0, 150)]
    public void A_look_is_bought_and_worn_only_when_the_coins_suffice_and_the_store_agrees_after_a_restart(string aLook, int aCoins, bool aBought, int aCoinsAfter, int aMissing)
    {
        StoreCoins(aCoins);
        var look = _looks.Single(l => l.Id == aLook);

        var purchase = Wardrobe.Load(_looks).Buy(look);

        Assert.Equal(new Purchase(aBought, aCoinsAfter, aMissing), purchase);
        Restart();
        var stored = Wardrobe.Load(_looks);
        Assert.Equal(aCoinsAfter, SaveBoxLoader.Load().coins);
        Assert.Equal(aBought, stored.Owns(look));
        Assert.Equal(aBought, stored.Wears(look));
    }

    [Fact]
    public void An_owned_look_is_never_paid_for_twice_and_wearing_switches_between_owned_looks_across_restarts()
    {
        StoreCoins(300);
        var green = _looks[1];
        Wardrobe.Load(_looks).Buy(green);

        // The second purchase is refused, and the 240 coins checked below (300 - 60) show that it
        // cost nothing.
        Assert.False(Wardrobe.Load(_looks).Buy(green).IsBought);
        Assert.True(Wardrobe.Load(_looks).Wear(_looks[0]));
        // The hat was never bought, so wearing it is refused and plain stays on.
        Assert.False(Wardrobe.Load(_looks).Wear(_looks[2]));
        Restart();

        var wardrobe = Wardrobe.Load(_looks);
        Assert.Equal(240, SaveBoxLoader.Load().coins);
        Assert.Equal(("plain", "oak"), (wardrobe.Worn(LookTab.Hero).Id, wardrobe.Worn(LookTab.Cart).Id));
        Assert.True(wardrobe.Owns(green));
        Assert.True(wardrobe.Wear(green));
        Restart();
        Assert.Equal("green", Wardrobe.Load(_looks).Worn(LookTab.Hero).Id);
        // The stored list holds the free looks too and follows the catalogue's order, not the
        // order of purchase: green stands before oak.
        Assert.Equal("plain,green,oak", Preferences.GetString(Wardrobe.OwnedKey));
    }

    [Fact]
    public void A_first_start_owns_and_wears_each_tab_s_free_look_and_stores_nothing()
    {
        var wardrobe = Wardrobe.Load(_looks);

        Assert.Equal(("plain", "oak"), (wardrobe.Worn(LookTab.Hero).Id, wardrobe.Worn(LookTab.Cart).Id));
        Assert.Equal([true, false, false, true, false], _looks.Select(wardrobe.Owns));
        // Falling back to the free looks must not write them, so the key is still absent after
        // loading.
        Assert.False(Preferences.HasKey(Wardrobe.OwnedKey));
    }

    [Theory]
    [InlineData("green,ghost", "ghost", "oak", "plain", "oak", "looks/hero \"ghost\" is no Hero look; the free look plain is worn.")]
    [InlineData("green,ghost", "green", "oak", "green", "oak", "looks/owned names \"ghost\", which is no look; it is left out.")]
    [InlineData("", "hat", "oak", "plain", "oak", "looks/hero \"hat\" is not owned; the free look plain is worn.")]
    [InlineData("banner", "green", "banner", "plain", "banner", "looks/hero \"green\" is not owned; the free look plain is worn.")]
    [InlineData("green", "green", "green", "green", "oak", "looks/cart \"green\" is no Cart look; the free look oak is worn.")]
    [InlineData(null, "green", "oak", "plain", "oak", "looks/owned is not text; only the free looks are owned.")]
    public void Unknown_or_damaged_stored_looks_fall_back_to_the_free_looks_with_a_warning(string? aOwned, string aHero, string aCart, string aHeroWorn, string aCartWorn, string aWarning)
    {
        using var logged = new LogRecorder();
        if (aOwned is null)
        {
            // A number under a key that should hold text stands for damaged data.
            Preferences.SetInt(Wardrobe.OwnedKey, 7);
        }
        else
        {
            Preferences.SetString(Wardrobe.OwnedKey, aOwned);
        }

        Preferences.SetString(Wardrobe.HeroKey, aHero);
        Preferences.SetString(Wardrobe.CartKey, aCart);

        var wardrobe = Wardrobe.Load(_looks);
        // Loaded a second time on purpose: the single warning expected below must not be repeated
        // by another load.
        Wardrobe.Load(_looks);

        Assert.Equal((aHeroWorn, aCartWorn), (wardrobe.Worn(LookTab.Hero).Id, wardrobe.Worn(LookTab.Cart).Id));
        Assert.Single(logged.WarningLines, line => line.Contains("The stored " + aWarning, StringComparison.Ordinal));
    }

    private static ShopLook Look(string aId, LookTab aTab, int aPrice) => new(aId, aId, aTab, aPrice, Color.White, Color.Black);

    private static void StoreCoins(int aCoins)
    {
        // The box is read, changed and written back whole, so its other values survive.
        var box = SaveBoxLoader.Load();
        box.coins = aCoins;
        SaveBoxLoader.Write(box);
    }

    private void Restart()
    {
        _host.Dispose();
        _host = HeadlessHost.Start(dataFolder: _dataFolder);
    }
}
