using System.Numerics;
using Engine;
using Engine.Curves;
using Engine.Widgets;
using Tessery.Core;
using static Engine.ViewBuilder;

namespace Vornex;

/// <summary>Lays out "UI/FlyingCoinsView/FlyingCoinsView": a layer above the screens, and the coin a burst is made of.</summary>
public static class FlyingCoinsViewTemplate
{
    public const string Path = "UI/FlyingCoinsView/FlyingCoinsView";
    public const string CoinPath = "UI/FlyingCoinsView/FlyingCoin";

    /// <summary>Coins made in advance: a level's reward fits without growing the pool.</summary>
    public const int PooledCoins = 30;

    /// <summary>Above every screen, so coins fly over the panel they burst from.</summary>
    public const int LayerDepth = 50;

    public static void Register()
    {
        Resources.RegisterTemplate(CoinPath, BuildCoin);
        Resources.RegisterTemplate(Path, Build);
    }

    private static void Build(SceneObject aView)
    {
        ShellLayout.ViewWidget(aView);
        var view = aView.AddComponent<FlyingCoinsView>();
        view.coinsContainerRef = Widget<UIPanel>(aView, "Coins", anchors: WidgetAnchors.Fill(), depth: LayerDepth);
        view.coins = [new FlyingCoinsView.CoinItem { template = Resources.LoadTemplate(CoinPath), quantity = PooledCoins }];
    }

    /// <summary>A coin that bursts 60 to 180 units out in under half a second, hovers a moment and speeds to its target.</summary>
    private static void BuildCoin(SceneObject aCoin)
    {
        var sprite = aCoin.AddComponent<UISprite>();
        sprite.SpriteName = "coin";
        sprite.Width = sprite.Height = 76f;
        aCoin.AddComponent<TesEntity>();
        var coin = aCoin.AddComponent<FlyingCoin>();
        coin.randomScale = new Vector2(0.75f, 1.1f);
        coin.spawnDelay = 0.08f;
        coin.spawnRandomness = 0.06f;
        coin.spawnDistance = new Vector2(60f, 180f);
        coin.spawnDuration = 0.45f;
        coin.spawnCurve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 2.2f), new Keyframe(1f, 1f));
        coin.waitTime = 0.15f;
        coin.waitTimeRandomness = 0.1f;
        coin.flyingDuration = 0.7f;
        coin.flyCurve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 1f, 2f, 0f));
    }
}
