namespace Vornex;

/// <summary>The settings asset "Vornex/TestAdNetwork": how the local test ad network behaves.</summary>
public sealed class TestAdNetworkSettings
{
    public const string ResourcePath = "Vornex/TestAdNetwork";

    public TestAdMode mode = TestAdMode.Fill;

    /// <summary>Seconds a load takes.</summary>
    public float loadDelay = 2f;

    /// <summary>Seconds an ad runs before it is over (and a rewarded video grants its reward).</summary>
    public float countdown = 5f;
}
