using Engine;
using Engine.Widgets;

namespace Vornex;

/// <summary>The layer coin bursts fly in, with the coin templates the pool is filled from.</summary>
public class FlyingCoinsView : UIElement
{
    public CoinItem[] coins = [];
    public UIPanel? coinsContainerRef;

    /// <summary>A coin template and how many coins of it are made in advance.</summary>
    public struct CoinItem
    {
        public SceneObject? template;
        public int quantity;
    }
}
