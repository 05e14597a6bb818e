/*
 * Checks the coin burst of the end screens: how many coins appear and land, which states a coin
 * passes, how it fades in and when the burst reports completion. The constructor opens a shell
 * session and counts the controller's spawn and collect events. Tests that watch completion
 * register OnComplete before SpawnCoins, then step the host and compare the counts.
 */
using System.Numerics;
using Engine;
using Vornex;

namespace GameTests.App.Flying;

public sealed class FlyingCoinsTests : HeadlessTest
{
    private readonly FlyingCoinsController _coins;
    private int _spawns;
    private int _collects;
    private int _completions;

    public FlyingCoinsTests()
    {
        _coins = ShellSession.Open(Host).Get<FlyingCoinsController>();
        _coins.EventCoinSpawn += () => _spawns++;
        _coins.EventCoinCollect += () => _collects++;
    }

    [Fact]
    public void A_burst_of_five_shows_five_coins_collects_five_and_completes_once_after_the_last()
    {
        var target = new Vector3(300f, 700f, 0f);
        _coins.OnComplete(() => _completions++).SpawnCoins(5, Vector3.Zero, target);
        // After half a second all five coins are out and none has landed yet, which separates
        // spawning from collecting.
        Host.StepSeconds(0.5f);

        Assert.Equal(5, _spawns);
        Assert.Equal(0, _collects);
        Host.StepSeconds(2f);
        Assert.Equal(5, _collects);
        Assert.Equal(1, _completions);
        Assert.Equal(0, _coins.SpawnCount);
    }

    [Fact]
    public void A_coin_passes_its_states_in_order_and_ends_on_its_target()
    {
        _coins.SpawnCoins(1, new Vector3(-100f, 0f, 0f), new Vector3(250f, 600f, 0f));
        var coin = FlyingCoinIn();
        var seen = new List<FlyingCoin.State> { coin.CurrentState };
        Vector3 last = default;
        // The limit of 180 frames makes a stuck coin fail the assertions below instead of looping
        // forever.
        for (var frame = 0; frame < 180 && !coin.IsFree; frame++)
        {
            // The position is read before the step, so `last` keeps the coin's place from just
            // before it was freed.
            last = coin.Transform.LocalPosition;
            Host.Step();
            if (coin.CurrentState != seen[^1])
            {
                seen.Add(coin.CurrentState);
            }
        }

        Assert.Equal([FlyingCoin.State.Delay, FlyingCoin.State.Spawn, FlyingCoin.State.Wait, FlyingCoin.State.Fly, FlyingCoin.State.Finish], seen);
        Assert.True(coin.IsFree);
        Assert.Equal(250f, last.X, 0);
        Assert.Equal(600f, last.Y, 0);
    }

    [Fact]
    public void A_coin_is_invisible_through_its_delay_and_fades_in_over_a_quarter_second_as_it_bursts_out()
    {
        _coins.SpawnCoins(1, Vector3.Zero, new Vector3(250f, 600f, 0f));
        var coin = FlyingCoinIn();
        while (coin.CurrentState == FlyingCoin.State.Delay)
        {
            Assert.Equal(0f, coin.Alpha);
            Host.Step();
        }

        Host.StepSeconds(0.1f);
        // The range is wide because only a partial fade is required here, not a particular curve.
        // At 0.3 seconds the quarter second is over and alpha must be 1.
        Assert.InRange(coin.Alpha, 0.2f, 0.95f);
        Host.StepSeconds(0.2f);
        Assert.Equal(1f, coin.Alpha, 3);
    }

    [Fact]
    public void A_burst_of_nothing_spawns_nothing_and_never_completes()
    {
        _coins.OnComplete(() => _completions++).SpawnCoins(0, Vector3.Zero, Vector3.One);
        Host.StepSeconds(2f);

        Assert.Equal(0, _spawns);
        // A caller with nothing to spawn must not wait for the callback.
        Assert.Equal(0, _completions);
    }

    [Fact]
    public void A_burst_larger_than_the_pool_grows_it()
    {
        var amount = FlyingCoinsViewTemplate.PooledCoins + 4;
        _coins.OnComplete(() => _completions++).SpawnCoins(amount, Vector3.Zero, new Vector3(0f, 500f, 0f));
        Host.StepSeconds(3f);

        // Four coins more than the pool holds: it grows by just the shortage, and completion still
        // comes once.
        Assert.Equal(amount, _coins.PoolSize);
        Assert.Equal(amount, _collects);
        Assert.Equal(1, _completions);
    }

    /// <summary>
    /// Finds the one coin in flight. Single throws when none or several are busy, so use it only
    /// after a burst of one.
    /// </summary>
    private static FlyingCoin FlyingCoinIn()
    {
        var coins = new List<FlyingCoin>();
        SceneObject.FindObjectsOfType(coins);
        return coins.Single(coin => !coin.IsFree);
    }
}
