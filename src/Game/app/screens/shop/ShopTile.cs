using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vornex;

/// <summary>One look on the shop's panel: its colours, its name, and its price or whether it is owned or worn; the whole tile is the button.</summary>
public class ShopTile : Behaviour
{
    public const string WornCaption = "WORN";
    public const string OwnedCaption = "OWNED";

    /// <summary>Where the price stands: right of its coin, under the name.</summary>
    public const float PriceShift = 14f;
    public const float PriceHeight = -78f;

    public UIButtonTrigger? button;
    public UISprite? sprRim;
    public UISprite? sprSwatch;
    public UISprite? sprAccent;
    public UISprite? sprCoin;
    public UILabel? lblName;
    public UILabel? lblPrice;

    [NotCloned] private ShopLook? _look;

    public event Action<ShopTile>? EventTap;

    /// <summary>The look the tile shows, or null for a tile left empty.</summary>
    public ShopLook? Look => _look;

    public void Show(ShopLook? aLook, bool aIsOwned, bool aIsWorn)
    {
        _look = aLook;
        SceneObject.SetActive(aLook is not null);
        if (aLook is null)
        {
            return;
        }

        sprSwatch?.Color = aLook.Swatch;
        sprAccent?.Color = aLook.SwatchAccent;
        lblName?.Text = aLook.Name;
        lblPrice?.Text = aIsWorn ? WornCaption : aIsOwned ? OwnedCaption : aLook.Price.ToString(CultureInfo.InvariantCulture);
        lblPrice?.Color = aIsOwned ? ShellColors.Muted : ShellColors.Gold;
        sprCoin?.SceneObject.SetActive(!aIsOwned);

        // Without the coin beside it, the caption stands in the middle.
        lblPrice?.Transform.LocalPosition = new Vector3(aIsOwned ? 0f : PriceShift, PriceHeight, 0f);
        sprRim?.Color = aIsWorn ? ShellColors.Gold : ShellColors.Track;
    }

    protected override void OnAwake() => button?.EventClick += TapHandler;

    protected override void OnDestroy() => button?.EventClick -= TapHandler;

    private void TapHandler() => EventTap?.Invoke(this);
}
