namespace Vornex;

/// <summary>How the test ad network answers, so each path of the advertising contract can be seen by hand.</summary>
public enum TestAdMode
{
    /// <summary>Ads load after the delay and show.</summary>
    Fill = 0,

    /// <summary>Every load fails with "no fill", so ads are never ready and reloads back off.</summary>
    NoFill = 1,

    /// <summary>Ads load, but every show fails.</summary>
    Fail = 2,

    /// <summary>The network does not start: nothing loads and nothing is retried.</summary>
    Off = 3,
}
