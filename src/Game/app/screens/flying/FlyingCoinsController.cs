using System.Numerics;
using Engine;
using Tessery.Core;

namespace Vornex;

/// <summary>Pooled coin bursts on the overlay: reports each coin that shows, each that arrives, and the arrival of the last.</summary>
public class FlyingCoinsController : ScreenController<FlyingCoinsView>, IController, IExecuteSystem
{
    public event FlyingCoinDelegate? EventCoinSpawn;

    public event FlyingCoinDelegate? EventCoinCollect;

    private readonly List<FlyingCoin> _coinsPool = [];
    private TesNodeList<TesNode<FlyingCoin>>? _coinNodes;
    private FlyingCoinDelegate? _completeCallback;
    private int _spawnCount;
    private Camera? _worldCamera;

    /// <summary>Coins made so far, free or in flight.</summary>
    public int PoolSize => _coinsPool.Count;

    /// <summary>Coins of the current burst not yet arrived.</summary>
    public int SpawnCount => _spawnCount;

    /// <summary>The main camera; a level brings its own, so a destroyed one is looked up again.</summary>
    private Camera? WorldCamera => _worldCamera is { IsDestroyed: false } ? _worldCamera : _worldCamera = Camera.Main;

    protected override string ViewPath => FlyingCoinsViewTemplate.Path;

    public override void AddedToEngine()
    {
        _coinNodes = TesEngine.GetNodes<TesNode<FlyingCoin>>();
        base.AddedToEngine();

        // The coins fly over whatever screen is up, so their layer is always on.
        View!.Active = true;
        foreach (var item in View.coins)
        {
            for (var i = 0; i < item.quantity; i++)
            {
                MakeCoin(item);
            }
        }
    }

    public override void RemovedFromEngine()
    {
        if (_coinNodes is not null)
        {
            TesEngine.ReleaseNodes(_coinNodes);
            _coinNodes = null;
        }

        foreach (var coin in _coinsPool)
        {
            SceneObject.Destroy(coin.SceneObject);
        }

        _coinsPool.Clear();
        base.RemovedFromEngine();
    }

    public void Show()
    {
    }

    public void Hide()
    {
    }

    /// <summary>A burst of <paramref name="aAmount"/> coins from one point to another, both in the toolkit root's space.</summary>
    public FlyingCoinsController SpawnCoins(int aAmount, Vector3 aSpawnPos, Vector3 aTargetPos)
    {
        for (var i = 0; i < aAmount; i++)
        {
            var coin = GetCoin();
            if (coin is null)
            {
                break;
            }

            coin.Spawn(aSpawnPos, aTargetPos);
            if (coin.GetComponent<TesEntity>() is { } entity)
            {
                TesEngine.AddEntity(entity);
            }
        }

        _spawnCount = aAmount;
        return this;
    }

    /// <summary>A burst from a point of the 3D world to a point of the overlay.</summary>
    public FlyingCoinsController SpawnCoinsWorld(int aAmount, Vector3 aSpawnPos, Vector3 aTargetPos) =>
        SpawnCoins(aAmount, ConvertToUICoordinates(aSpawnPos), aTargetPos);

    /// <summary>Replaces the one-shot callback for the arrival of the burst's last coin.</summary>
    public FlyingCoinsController OnComplete(FlyingCoinDelegate? aCallback)
    {
        _completeCallback = aCallback;
        return this;
    }

    public Vector3 ConvertToUICoordinates(Vector3 aWorldPosition) => VirtualScreen.FromWorld(WorldCamera, Game?.UiRoot, aWorldPosition);

    public void Execute()
    {
        if (_coinNodes is null)
        {
            return;
        }

        var deltaTime = Time.DeltaTime;
        for (var i = _coinNodes.Count - 1; i >= 0; i--)
        {
            if (_coinNodes[i].Component1 is { } coin)
            {
                Advance(coin, _coinNodes[i].Entity, deltaTime);
            }
        }
    }

    private void Advance(FlyingCoin aCoin, TesEntity? aEntity, float aDeltaTime)
    {
        aCoin.UpdateLogic(aDeltaTime);
        if (aCoin.CurrentState == FlyingCoin.State.Spawn && aCoin.PrevState != FlyingCoin.State.Spawn)
        {
            aCoin.PrevState = FlyingCoin.State.Spawn;
            EventCoinSpawn?.Invoke();
        }

        if (aCoin.CurrentState != FlyingCoin.State.Finish)
        {
            return;
        }

        aCoin.Free();
        if (aEntity is not null)
        {
            TesEngine.RemoveEntity(aEntity);
        }

        EventCoinCollect?.Invoke();
        _spawnCount--;
        if (_spawnCount <= 0)
        {
            OneShot.Take(ref _completeCallback)?.Invoke();
        }
    }

    private FlyingCoin? GetCoin()
    {
        foreach (var coin in _coinsPool)
        {
            if (coin.IsFree)
            {
                return coin;
            }
        }

        return View is { coins.Length: > 0 } view ? MakeCoin(view.coins[0]) : null;
    }

    private FlyingCoin? MakeCoin(FlyingCoinsView.CoinItem aItem)
    {
        if (aItem.template is null || View?.coinsContainerRef is null)
        {
            return null;
        }

        var copy = SceneObject.Instantiate(aItem.template, View.coinsContainerRef.Transform);
        copy.SetActive(false);
        var coin = copy.GetComponent<FlyingCoin>();
        if (coin is null)
        {
            SceneObject.Destroy(copy);
            return null;
        }

        _coinsPool.Add(coin);
        return coin;
    }
}
