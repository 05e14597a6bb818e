using System.Globalization;

namespace Vornex;

/// <summary>
/// The shop of looks, opened from the lobby: a tap on a look tries it on the hero or the cart
/// behind the panel, wears it when owned, buys it when the coins suffice (the counter counts down)
/// and else says how many coins it still needs. Looks come from the game's catalogue and the
/// choice reaches the runner through the stored keys; closing hands control back once.
/// </summary>
public class ShopController : ModalController<ShopView>, IClosableScreen
{
    public const string MissingFormat = "{0} more coins needed";
    public const string BoughtFormat = "{0} bought!";
    public const string WornFormat = "Wearing {0}";
    public const string Hint = "Tap a look to wear or buy it";

    private Wardrobe? _wardrobe;
    private LookTab _tab;

    protected override string ViewPath => ShopViewTemplate.Path;

    /// <summary>The open tab.</summary>
    public LookTab Tab => _tab;

    private IReadOnlyList<ShopLook> Looks => Game?.looks?.Looks ?? [];

    /// <summary>Sets the one-shot continuation for when the shop closes, replacing an earlier one.</summary>
    public ShopController OnNext(Action? aCallback)
    {
        SetNext(aCallback);
        return this;
    }

    /// <summary>Opens on the hero's tab with the stored looks and coins; the stage steps out for the preview.</summary>
    public override void Show()
    {
        if (Looks.Count == 0)
        {
            return;
        }

        AddHandlers();
        _wardrobe = Wardrobe.Load(Looks);
        View!.cashBar?.SetValue(SaveBoxLoader.Load().coins);
        View.SetStatus(Hint);
        ShowTab(LookTab.Hero);
        Game?.lookStage?.Open();
        Open();
    }

    /// <summary>The close button (and the back key): the looks tried on go, the worn ones come back, and the continuation runs once.</summary>
    public void Close()
    {
        if (HasHandlers)
        {
            Game?.lookStage?.Close();
            CloseToNext();
        }
    }

    /// <summary>The looks of <paramref name="aTab"/> on the tiles, the worn one lit.</summary>
    public void ShowTab(LookTab aTab)
    {
        _tab = aTab;
        View!.ShowTab(aTab);
        Refresh();
    }

    /// <summary>A tap on a look: tried on, then worn if owned, bought if affordable, else the coins still needed are shown.</summary>
    public void Choose(ShopLook aLook)
    {
        if (_wardrobe is null || View is null)
        {
            return;
        }

        Game?.lookStage?.TryOn(aLook);
        if (_wardrobe.Owns(aLook))
        {
            _wardrobe.Wear(aLook);
            View.SetStatus(Format(WornFormat, aLook.Name));
        }
        else
        {
            Pay(aLook, _wardrobe.Buy(aLook));
        }

        Refresh();
    }

    protected override void Subscribe(ShopView aView)
    {
        aView.EventClose += Close;
        aView.EventTab += ShowTab;
        aView.EventTile += TileHandler;
    }

    protected override void Unsubscribe(ShopView aView)
    {
        aView.EventClose -= Close;
        aView.EventTab -= ShowTab;
        aView.EventTile -= TileHandler;
    }

    private static string Format(string aFormat, object aValue) => string.Format(CultureInfo.InvariantCulture, aFormat, aValue);

    private void Pay(ShopLook aLook, Purchase aPurchase)
    {
        if (aPurchase.IsBought)
        {
            StatsWrapper.TrackPurchase(aLook.Id, aLook.Price);
            View!.cashBar?.Value = aPurchase.Coins;
            View.SetStatus(Format(BoughtFormat, aLook.Name));
        }
        else
        {
            View!.SetStatus(Format(MissingFormat, aPurchase.Missing));
        }
    }

    private void TileHandler(ShopTile aTile)
    {
        if (aTile.Look is { } look)
        {
            Choose(look);
        }
    }

    private void Refresh()
    {
        var looks = Looks.Where(look => look.Tab == _tab).ToList();
        var tiles = View!.tiles;
        for (var i = 0; i < tiles.Length; i++)
        {
            var look = i < looks.Count ? looks[i] : null;
            tiles[i].Show(look, look is not null && _wardrobe!.Owns(look), look is not null && _wardrobe!.Wears(look));
        }
    }
}
