/*
 * Plays the shop inside a whole campaign session: Open stores a coin balance before the level
 * loads, OpenShop taps in from the lobby, and the tests then tap looks, a tab or the close button.
 * Results are read in several places that must agree: the shop's labels, the colours on the
 * level's hero and cart, the saved coins and ownership, and the analytics files. The session is
 * kept in _campaign so that Dispose ends it even after a failed assertion. The restart test ends
 * it early, because it opens further sessions of its own.
 */
using Engine;
using GameTests.Startup;
using Vornex;

namespace GameTests.App.Shop;

/// <summary>The shop in the campaign: opened from the lobby, buying and wearing looks shown on the level's hero and cart.</summary>
public sealed class ShopTests : IDisposable
{
    /// <summary>
    /// Null before Open, and again once a test has ended the session itself, hence the conditional
    /// call in Dispose.
    /// </summary>
    private CampaignSession? _campaign;

    private static ShopController Shop => CampaignSession.Menu.Get<ShopController>()!;

    private static LookPreview Preview => SceneObject.FindObjectOfType<LookPreview>()!;

    public void Dispose() => _campaign?.Dispose();

    [Fact]
    public void The_lobby_s_shop_button_opens_the_shop_disarmed_and_the_back_key_brings_the_armed_lobby_back()
    {
        var campaign = Open(0);
        var camera = CamMaster.instance!.Transform;
        // Taken before the shop moves the camera, so that closing can be held to the exact
        // position and rotation.
        var lobbyView = (camera.LocalPosition, camera.LocalRotation);

        OpenShop();
        Assert.True(Shop.IsShown);
        Assert.False(CampaignSession.Lobby.IsShown);
        Assert.Equal(LookPreview.FramePosition, camera.LocalPosition);
        Assert.True(Cart.ActiveInHierarchy);
        // The preview turns by itself, so two readings half a second apart must differ.
        var turn = Preview.Transform.LocalRotation;
        campaign.Host.StepSeconds(0.5f);
        Assert.NotEqual(turn, Preview.Transform.LocalRotation);

        // The same touch is made again at the end of the test, where it must start the run. That
        // shows it is ignored here because the shop is open, and not because the touch itself does
        // nothing.
        campaign.TouchStick();
        campaign.Host.StepSeconds(0.5f);
        campaign.Lift();
        Assert.False(Player.instance!.IsRunning);

        campaign.Host.TapKey(Key.Escape);
        campaign.Host.StepSeconds(0.8f);
        Assert.False(Shop.IsShown);
        Assert.True(CampaignSession.Lobby.IsShown);
        Assert.Equal(lobbyView, (camera.LocalPosition, camera.LocalRotation));
        Assert.False(Cart.ActiveInHierarchy);
        Assert.True(CamMaster.instance.Enabled);

        campaign.TouchStick();
        campaign.Host.StepSeconds(0.5f);
        Assert.True(Player.instance!.IsRunning);
    }

    [Fact]
    public void A_tap_on_an_affordable_look_buys_and_wears_it_counting_the_coins_down_and_sends_its_events()
    {
        var campaign = Open(130);
        OpenShop();

        campaign.TapWidget("Look 1 Button");
        var counted = new List<float>();
        // Records the shown amount frame by frame to catch the countdown itself: from 130 it must
        // pass through values in between and end at 30, the look costing 100.
        for (var i = 0; i < 90; i++)
        {
            campaign.Host.Step();
            counted.Add(Shop.View!.cashBar!.DisplayValue);
        }

        Assert.Equal(30f, counted[^1]);
        Assert.Contains(counted, value => value is > 30f and < 130f);
        // A list equals its own descending sort only if it never rises; frames showing the same
        // amount are allowed.
        Assert.Equal(counted.OrderByDescending(static value => value), counted);
        Assert.Equal("Moss bought!", Shop.View!.lblStatus!.Text);
        Assert.Equal(ShopTile.WornCaption, Shop.View.tiles[1].lblPrice!.Text);
        Assert.Equal(ShopTile.OwnedCaption, Shop.View.tiles[0].lblPrice!.Text);
        Assert.Equal(30, SaveBoxLoader.Load().coins);
        Assert.Equal(RunnerLooks.Hero[1].Tunic, Piece(Preview.Transform, "Tunic").Color);
        Assert.Contains("Shop:Buy:moss", DesignEvents(campaign));
        Assert.Equal([("moss", 1)], FunnelReport.FromDataFolder(campaign.DataFolder).LooksBought);
    }

    /// <summary>
    /// The prices follow from the messages: 130 + 1270 = 1400 for the hero look and 149 + 1 = 150
    /// for the cart look. The second case is the narrowest refusal, a single coin short.
    /// </summary>
    [Theory]
    [InlineData(LookTab.Hero, 5, 130, "1270 more coins needed")]
    [InlineData(LookTab.Cart, 1, 149, "1 more coins needed")]
    public void Too_few_coins_say_how_many_more_are_needed_and_the_look_is_only_tried_on_until_the_shop_closes(LookTab aTab, int aTile, int aCoins, string aStatus)
    {
        var campaign = Open(aCoins);
        OpenShop();
        // Hero looks need no tap here, because the shop opens on their tab.
        if (aTab == LookTab.Cart)
        {
            campaign.TapWidget("Shop Cart Tab");
        }

        campaign.TapWidget("Look " + aTile + " Button");
        campaign.Host.StepSeconds(0.5f);

        Assert.Equal(aStatus, Shop.View!.lblStatus!.Text);
        Assert.Equal(aCoins, SaveBoxLoader.Load().coins);
        // No key at all means that trying a look on wrote nothing about ownership.
        Assert.False(Preferences.HasKey(Wardrobe.OwnedKey));
        // Tiles are numbered within their tab, so the look is found by its place among that tab's
        // items and not in the whole list.
        var tried = RunnerLooks.Items.Where(look => look.Tab == aTab).ElementAt(aTile);
        Assert.Equal(Swatch(aTab, tried), WornColour(aTab));

        campaign.TapWidget("Shop Close Button");
        campaign.Host.StepSeconds(0.8f);
        // The first look of each tab is what a player without purchases wears, so that is what the
        // hero or cart must go back to.
        Assert.Equal(Swatch(aTab, RunnerLooks.Items.First(look => look.Tab == aTab)), WornColour(aTab));
    }

    /// <summary>
    /// Copies the preferences file after each frame of a purchase and starts a campaign from each
    /// distinct copy. Coins and look must change together on disk: 130 coins without the look or 30
    /// with it worn, and no mixture such as 30 without it.
    /// </summary>
    [Fact]
    public void A_purchase_copied_at_every_frame_restarts_from_each_copy_with_coins_and_ownership_agreeing()
    {
        var campaign = Open(130);
        OpenShop();
        var file = Path.Combine(campaign.DataFolder, "preferences.dat");
        var copies = new List<byte[]>();
        void Copy(HeadlessHost aHost) => copies.Add(File.ReadAllBytes(file));
        // Attached before the tap, so that the file as it was before the purchase is among the
        // copies.
        campaign.Host.FrameEnded += Copy;
        campaign.TapWidget("Look 1 Button");
        campaign.Host.StepSeconds(1f);
        campaign.Host.FrameEnded -= Copy;
        // Ends the session before others are opened, and clears the field so that Dispose does not
        // end it a second time.
        campaign.Dispose();
        _campaign = null;

        // Identical copies restart identically; each different one is a state a kill could leave.
        var states = new List<(int Coins, bool Owned, string Worn)>();
        // Byte arrays compare by reference, so their hex text serves as a key that compares by
        // content.
        foreach (var copy in copies.DistinctBy(Convert.ToHexString))
        {
            var folder = Directory.CreateTempSubdirectory("shop-kill-").FullName;
            File.WriteAllBytes(Path.Combine(folder, "preferences.dat"), copy);
            // Disposed at the end of each pass, so only one restarted campaign is alive at a time.
            using var restarted = CampaignSession.Open(folder);
            var wardrobe = Wardrobe.Load(RunnerLooks.Items);
            states.Add((SaveBoxLoader.Load().coins, wardrobe.Owns(RunnerLooks.Hero[1].Item), wardrobe.Worn(LookTab.Hero).Id));
        }

        Assert.All(states, state => Assert.True(state == (130, false, "caveman") || state == (30, true, "moss"), state.ToString()));
        // The check on all states would also pass on an empty list or on one side alone. These two
        // require that the copies span the purchase.
        Assert.Contains((130, false, "caveman"), states);
        Assert.Contains((30, true, "moss"), states);
    }

    private static SceneObject Cart => Preview.Transform.Find("Wheels")!.SceneObject;

    private static MeshRenderer Piece(Transform aUnder, string aName)
    {
        var renderers = new List<MeshRenderer>();
        // Inactive renderers count too, because the cart is inactive once the shop is closed and
        // its colour is still read then.
        aUnder.SceneObject.GetComponentsInChildren(renderers, includeInactive: true);
        return renderers.First(renderer => renderer.Name == aName);
    }

    private static Color WornColour(LookTab aTab) => aTab == LookTab.Hero ? Piece(Preview.Transform, "Tunic").Color : Piece(Cart.Transform, "Bed").Color;

    /// <summary>
    /// Must name the same part as WornColour does: the tunic for a hero, and the wood colour for
    /// the cart, whose bed shows it.
    /// </summary>
    private static Color Swatch(LookTab aTab, ShopLook aLook) => aTab == LookTab.Hero ? RunnerLooks.HeroOf(aLook).Tunic : RunnerLooks.CartOf(aLook).Wood;

    /// <summary>
    /// Keeps the records that have a design property, in file order, and skips the other kinds.
    /// </summary>
    private static List<string> DesignEvents(CampaignSession aCampaign) =>
        [.. JsonLinesReader.Read(LocalAnalyticsFiles.GameFile(aCampaign.DataFolder)).Where(l => l.TryGetProperty("design", out _)).Select(l => l.GetProperty("design").GetString()!)];

    private CampaignSession Open(int aCoins)
    {
        // The callback runs before the level loads, so the lobby and shop start out with this
        // balance.
        _campaign = CampaignSession.Open(aBeforeLoad: () =>
        {
            var box = SaveBoxLoader.Load();
            box.coins = aCoins;
            SaveBoxLoader.Write(box);
        });
        return _campaign;
    }

    private void OpenShop()
    {
        _campaign!.TapWidget("Lobby Shop Button");
        _campaign.Host.StepSeconds(0.8f);
    }
}
