namespace Vornex;

/// <summary>What the back key does with a screen of the table.</summary>
public enum BackKey
{
    /// <summary>The back key passes the screen by.</summary>
    Ignores,

    /// <summary>The back key closes the screen when it is the most recently opened closable one.</summary>
    Closes,

    /// <summary>As <see cref="Closes"/>; and when no closable screen is open, the back key opens it (a pause panel, which opens only during a run).</summary>
    ClosesOrOpens,
}
