namespace Vornex;

/// <summary>The banner: no network serves it here, so it only logs what it is asked to do.</summary>
public sealed class AdBanner : AdObject
{
    private const string _selfName = "[AdBanner]";

    private bool _isBackgroundExists;

    public AdBanner(AdWrapper aWrapper)
        : base(aWrapper) => A.Verbose("Initialized.", _selfName);

    public bool IsBackground => _isBackgroundExists;

    /// <summary>Logs the show, unless the wrapper hides rewarded ads (which is the switch the banner consults).</summary>
    public AdBanner Show()
    {
        if (!_wrapper.hideRewarded)
        {
            A.Verbose("Show.", _selfName);
        }

        return this;
    }

    public AdBanner Hide()
    {
        A.Verbose("Hide.", _selfName);
        _isBackgroundExists = false;
        return this;
    }

    public AdBanner Request() => this;

    public AdBanner Destroy() => this;

    protected override void Reload() => Request();
}
