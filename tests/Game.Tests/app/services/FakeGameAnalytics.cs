using System.Text.Json;
using Vornex;

namespace GameTests.App.Services;

/// <summary>A game-analytics service whose remote values a test sets and delivers when it chooses.</summary>
public sealed class FakeGameAnalytics : IGameAnalytics
{
    public event Action? EventRemoteConfigsUpdated;

    public Dictionary<string, string> Remote { get; } = [];

    public List<string> DesignEvents { get; } = [];

    public bool IsRemoteConfigsReady { get; private set; }

    public void Initialize()
    {
    }

    /// <summary>Marks the configuration ready and announces it, as a finished download does.</summary>
    public void Deliver(params (string Key, string Value)[] aValues)
    {
        foreach (var (key, value) in aValues)
        {
            Remote[key] = value;
        }

        IsRemoteConfigsReady = true;
        EventRemoteConfigsUpdated?.Invoke();
    }

    public void NewDesignEvent(string aEventId) => DesignEvents.Add(aEventId);

    public void SetCustomDimension(int aSlot, string aValue)
    {
    }

    public string? GetRemoteConfigsValueAsString(string aKey, string? aDefault) => Remote.TryGetValue(aKey, out var value) ? value : aDefault;

    public string GetRemoteConfigsContentAsString() => JsonSerializer.Serialize(Remote);
}
