using System.Numerics;
using Engine;
using Engine.Rendering2D;
using Engine.Widgets;
using static Engine.ViewBuilder;

namespace Vornex;

/// <summary>
/// Lays out "UI/ShopView/ShopView": "SHOP" across the top, and low on the screen a card with the
/// coins held, the two tabs, six looks in two rows of three and the status line, with the close
/// button on its corner. The space between title and card is left for the hero and the cart.
/// </summary>
public static class ShopViewTemplate
{
    public const string Path = "UI/ShopView/ShopView";

    /// <summary>Looks shown at once: the tab with the most looks decides how many the catalogue may give.</summary>
    public const int TileCount = 6;

    private const int Columns = 3;

    private static readonly Vector2 _card = new(760f, 820f);
    private static readonly Vector2 _tile = new(230f, 230f);

    public static void Register() => Resources.RegisterTemplate(Path, Build);

    private static void Build(SceneObject aView)
    {
        var view = aView.AddComponent<ShopView>();
        var layer = ModalTemplate.Layer(aView, view);
        ModalTemplate.TitleBar(layer, view, "SHOP");
        var popup = ModalTemplate.Popup(layer, view, _card, (-ShellLayout.ReferenceHeight / 2f) + (_card.Y / 2f) + 100f);
        view.cashBar = Coins(popup);
        view.btnHeroTab = ShellButtons.Text(popup, "Shop Hero Tab", "HERO", new Vector2(320f, 110f), ShellColors.Cool, new Vector2(-170f, 235f));
        view.btnCartTab = ShellButtons.Text(popup, "Shop Cart Tab", "CART", new Vector2(320f, 110f), ShellColors.Track, new Vector2(170f, 235f));
        view.tiles = new ShopTile[TileCount];
        for (var i = 0; i < TileCount; i++)
        {
            var at = new Vector2(((i % Columns) - 1) * (_tile.X + 20f), 45f - ((i / Columns) * (_tile.Y + 20f)));
            view.tiles[i] = Tile(popup, i, at);
        }

        view.lblStatus = Label(popup, "Status", string.Empty, 40, new Vector2(680f, 60f), new Vector2(0f, -362f), color: ShellColors.Text);
        ShellButtons.Outline(view.lblStatus);
        view.btnClose = ShellButtons.Icon(popup, "Shop Close Button", "close", 110f, ShellColors.Stop, new Vector2((_card.X / 2f) - 20f, (_card.Y / 2f) - 20f));
    }

    private static CashBar Coins(UIWidget aPopup)
    {
        var row = Widget<UIWidget>(aPopup, "Coins", new Vector2(260f, 90f), new Vector2(0f, 340f));
        Sprite(row, "Coin", "coin", new Vector2(76f), new Vector2(-80f, 0f));
        var label = Label(row, "Count", "0", 60, new Vector2(170f, 80f), new Vector2(45f, 0f), color: ShellColors.Gold);
        label.Alignment = TextAlignment.Left;
        ShellButtons.Outline(label);
        var counter = row.SceneObject.AddComponent<CashBar>();
        counter.label = label;
        counter.animateSpeed = 6f;
        return counter;
    }

    /// <summary>A tile: a rim that lights for the worn look, the look's two colours, its name and its price.</summary>
    private static ShopTile Tile(UIWidget aPopup, int aIndex, Vector2 aAt)
    {
        var rim = Sprite(aPopup, "Look " + aIndex, "panel", _tile, aAt, color: ShellColors.Track, type: SpriteDrawMode.Sliced);
        var face = Button(rim, "Look " + aIndex + " Button", "panel", _tile - new Vector2(16f), color: new Color(0.2f, 0.25f, 0.42f));
        var tile = rim.SceneObject.AddComponent<ShopTile>();
        tile.sprRim = rim;
        tile.button = face.SceneObject.AddComponent<UIButtonTrigger>();
        tile.sprSwatch = Sprite(face, "Swatch", "circle", new Vector2(96f), new Vector2(-12f, 45f));
        tile.sprAccent = Sprite(face, "Accent", "circle", new Vector2(46f), new Vector2(38f, 22f));
        tile.lblName = Label(face, "Name", "Look", 36, new Vector2(196f, 46f), new Vector2(0f, -32f));
        tile.lblName.Overflow = UILabelOverflow.ShrinkContent;
        ShellButtons.Outline(tile.lblName);
        tile.sprCoin = Sprite(face, "Coin", "coin", new Vector2(40f), new Vector2(-52f, -78f));
        tile.lblPrice = Label(face, "Price", "0", 34, new Vector2(120f, 44f), new Vector2(ShopTile.PriceShift, ShopTile.PriceHeight), color: ShellColors.Gold);
        ShellButtons.Outline(tile.lblPrice);
        return tile;
    }
}
