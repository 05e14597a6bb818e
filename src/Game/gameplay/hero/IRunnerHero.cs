using System.Numerics;

/// <summary>What the runner asks of the hero it steers: the run's animations, its fall and crash, building and the stack of items.</summary>
public interface IRunnerHero
{
    /// <summary>Turns to face the track and starts running.</summary>
    /// <remarks>A behaviour implements it explicitly, beside its own start callback of the same name.</remarks>
    void OnStart();

    void Idle();

    /// <summary>Falls apart over a gap.</summary>
    void Fall();

    /// <summary>Falls apart against a rock.</summary>
    void Crash();

    /// <summary>Parks the cart at <paramref name="newWheelsPos"/> (world space) and takes up the hammer.</summary>
    void StartBuilding(Vector3 newWheelsPos);

    void StopBuilding();

    void PickWood();

    void PickStone();

    int GetItemsCount();

    /// <summary>Takes the top item off the stack; nothing when it is empty.</summary>
    void RemoveItem();
}
