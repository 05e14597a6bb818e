namespace Engine;

/// <summary>
/// A short line the host shows over whatever scene is on screen, for a few seconds: what the game
/// says about itself rather than about play (where a bug report went). It changes nothing the
/// game computes, so a recording does not hold it.
/// </summary>
public static class ScreenNotice
{
    /// <summary>How long a notice stays, in real seconds.</summary>
    public const float DefaultSeconds = 6f;

    private static string? _text;
    private static double _until;

    static ScreenNotice() => ProcessState.Register(Reset);

    /// <summary>The notice showing now; null when there is none.</summary>
    public static string? Text => Time.UnscaledTimeSinceStart < _until ? _text : null;

    /// <summary>Shows <paramref name="text"/> for <paramref name="seconds"/> real seconds, in place of any notice showing.</summary>
    public static void Show(string text, float seconds = DefaultSeconds)
    {
        ArgumentException.ThrowIfNullOrEmpty(text);
        _text = text;
        _until = Time.UnscaledTimeSinceStart + seconds;
    }

    private static void Reset()
    {
        _text = null;
        _until = 0d;
    }
}
