using System.Numerics;
using Engine;

namespace GameTests.Gameplay;

/// <summary>A hero that only writes down what the runner asks of it, and keeps a count of items.</summary>
public sealed class RecordingHero : Behaviour, IRunnerHero
{
    public List<string> Calls { get; } = [];

    public int Items { get; set; }

    void IRunnerHero.OnStart() => Calls.Add("OnStart");

    public void Idle() => Calls.Add(nameof(Idle));

    public void Fall() => Calls.Add(nameof(Fall));

    public void Crash() => Calls.Add(nameof(Crash));

    public void StartBuilding(Vector3 newWheelsPos) => Calls.Add(nameof(StartBuilding));

    public void StopBuilding() => Calls.Add(nameof(StopBuilding));

    public void PickWood() => Items++;

    public void PickStone() => Items++;

    public int GetItemsCount() => Items;

    public void RemoveItem() => Items = Math.Max(0, Items - 1);
}
