using Engine.Widgets;

namespace Vornex;

/// <summary>
/// The shop over the level: a low panel with the coins held, the hero's and the cart's tabs, the
/// looks of the open tab and a line saying what the last tap did, so that the hero and the cart
/// stay in view above it. The level is hardly dimmed: it is the preview.
/// </summary>
public class ShopView : ModalView
{
    public event Action? EventClose;

    public event Action<LookTab>? EventTab;

    public event Action<ShopTile>? EventTile;

    public UIButtonTrigger? btnClose;
    public UIButtonTrigger? btnHeroTab;
    public UIButtonTrigger? btnCartTab;
    public CashBar? cashBar;
    public UILabel? lblStatus;
    public ShopTile[] tiles = [];

    protected override UIButtonTrigger? MainButton => btnClose;

    protected override float DimAlpha => 0.1f;

    /// <summary>Lights the open tab's button and dims the other.</summary>
    public void ShowTab(LookTab aTab)
    {
        Light(btnHeroTab, aTab == LookTab.Hero);
        Light(btnCartTab, aTab == LookTab.Cart);
    }

    public void SetStatus(string aText) => lblStatus?.Text = aText;

    protected override void AddHandlers()
    {
        btnClose?.EventClick += CloseHandler;
        btnHeroTab?.EventClick += HeroTabHandler;
        btnCartTab?.EventClick += CartTabHandler;
        foreach (var tile in tiles)
        {
            tile.EventTap += TileHandler;
        }
    }

    protected override void RemoveHandlers()
    {
        btnClose?.EventClick -= CloseHandler;
        btnHeroTab?.EventClick -= HeroTabHandler;
        btnCartTab?.EventClick -= CartTabHandler;
        foreach (var tile in tiles)
        {
            tile.EventTap -= TileHandler;
        }
    }

    private static void Light(UIButtonTrigger? aTab, bool aIsOpen)
    {
        if (aTab?.Widget is UISprite face)
        {
            face.Color = aIsOpen ? ShellColors.Cool : ShellColors.Track;
        }
    }

    private void CloseHandler() => EventClose?.Invoke();

    private void HeroTabHandler() => EventTab?.Invoke(LookTab.Hero);

    private void CartTabHandler() => EventTab?.Invoke(LookTab.Cart);

    private void TileHandler(ShopTile aTile) => EventTile?.Invoke(aTile);
}
