/*
 * Composes log lines in one shared buffer and passes them to the platform sink. The public
 * methods, including those of the nested classes, mostly just fix the flags for Emit, which has
 * CompileMessage filter and build the text and then picks the sink by kind. Assert composes its
 * own text and looks only at the master switch. Both routes finish with TakeText, which must empty
 * the buffer before the next line is begun. The thresholds and switches are static fields that
 * callers may change at any time; Reset puts them back to their defaults.
 */
using System.Text;
using System.Text.RegularExpressions;
using Engine;

/// <summary>
/// The single static logger of the application and its framework: filters lines by verbosity,
/// decorates them with rich-text markup and a sender tag and hands them to the platform log sink.
/// It lives in the global namespace so every layer logs through it without an import.
/// </summary>
public static partial class A
{
    private const string _editorPrefix = "[Editor] ";
    private const string _verboseColor = "<color=#666666>";
    private const string _senderColor = "<color=#6b854a>";
    private const string _senderColorImportant = "<color=#785814>";
    private const string _verboseSenderColor = "<color=#6b854a>";
    private const string _importanceMark = "<b><color=#f4c560><size=14>★ </size></color></b>";
    /// <summary>
    /// Starts with the tag that closes the sender's colour, so it may only follow a sender that was
    /// opened with one.
    /// </summary>
    private const string _senderSeparator = "</color> ► ";
    private const string _colorClose = "</color>";
    /// <summary>
    /// Any negative importance means no star; zero and above mark the line.
    /// </summary>
    private const int _noImportance = -1;
    /// <summary>
    /// Only this exact value gives the star without enlarged text; High passes 0 to get the larger
    /// size.
    /// </summary>
    private const int _normalImportance = 1;

    private static readonly Regex _tagRegex = TagRegex();

    // One buffer for every line: composing allocates only the finished string. Main thread only.
    private static readonly StringBuilder _stringBuilder = new();

    /// <summary>
    /// Runs before the first use of any member, so Reset is registered before a caller can change a
    /// setting.
    /// </summary>
    static A() => ProcessState.Register(Reset);

    /// <summary>Which sink severity a line goes to; also takes part in filtering.</summary>
    public enum LogKind
    {
        /// <summary>
        /// Verbose lines carry this kind too; a separate flag tells them apart.
        /// </summary>
        Normal = 0,
        Warning = 1,
        Error = 2,
    }

    /// <summary>Threshold for ordinary lines.</summary>
    public static Verbosity verbosity = Verbosity.Normal;

    /// <summary>Threshold for lines sent through <see cref="Editor"/>.</summary>
    public static Verbosity editorVerbosity = Verbosity.Normal;

    /// <summary>Master switch; false silences everything, forced lines and asserts included.</summary>
    public static bool enabled = true;

    /// <summary>When true, every markup tag is removed from the finished line.</summary>
    public static bool stripHtmlTags;

    public static void Log(object? aMessage, object? aSender = null, object? aContext = null, string? aHexColor = null) =>
        Emit(_noImportance, false, LogKind.Normal, false, false, aMessage, aSender, aContext, aHexColor);

    /// <summary>
    /// Force passes the None, ErrorsAndWarnings and Errors thresholds, but not a cleared master
    /// switch.
    /// </summary>
    public static void LogForce(object? aMessage, object? aSender = null, object? aContext = null, string? aHexColor = null) =>
        Emit(_noImportance, false, LogKind.Normal, false, true, aMessage, aSender, aContext, aHexColor);

    /// <summary>
    /// Shown only when the threshold is Verbosity.Verbose; each other level drops it.
    /// </summary>
    public static void Verbose(object? aMessage, object? aSender = null, object? aContext = null) =>
        Emit(_noImportance, false, LogKind.Normal, true, false, aMessage, aSender, aContext, null);

    public static void Warning(object? aMessage, object? aSender = null, object? aContext = null) =>
        Emit(_noImportance, false, LogKind.Warning, false, false, aMessage, aSender, aContext, null);

    public static void Error(object? aMessage, object? aSender = null, object? aContext = null) =>
        Emit(_noImportance, false, LogKind.Error, false, false, aMessage, aSender, aContext, null);

    /// <summary>
    /// Reports a failure when <paramref name="aCondition"/> is true: the composed text goes to the
    /// error sink, and with <paramref name="aBreak"/> the host is asked to pause.
    /// </summary>
    public static void Assert(bool aCondition, object? aMessage, object? aSender = null, object? aContext = null, bool aBreak = true)
    {
        // Verbosity is not consulted, so a failure is reported even at Verbosity.None.
        if (!aCondition || !enabled)
        {
            return;
        }

        if (aSender is not null)
        {
            _stringBuilder.Append("<b>").Append(aSender).Append("</b>").Append(" ► ");
        }

        _stringBuilder.Append(aMessage);
        // Taken before the sink is called, so the buffer is already empty if the sink logs
        // something itself.
        var text = TakeText();

        // A silent assert hides faults, so its text reaches the error sink as well.
        Engine.Log.Error(text, aContext);
        if (aBreak)
        {
            Engine.Log.Break();
        }
    }

    /// <summary>Filters and composes one line; <c>success</c> false means it was dropped.</summary>
    public static LogResult CompileMessage(int aImportance, bool aIsEditor, LogKind aKind, bool aIsVerbose, bool aIsForce, object? aMessage, object? aSender, string? aHexColor)
    {
        // Filtering comes before the first append, so a dropped line leaves the buffer untouched
        // and never formats its message or sender.
        if (IsFiltered(aIsEditor, aKind, aIsVerbose, aIsForce))
        {
            return new LogResult(false, null);
        }

        // Tags must close in reverse order: importance opens first and closes last, with the line
        // colour inside it and the sender's colour innermost.
        var importanceClose = AppendImportanceOpening(aImportance);
        var isColored = AppendColorOpening(aIsVerbose, aHexColor);
        if (aIsEditor)
        {
            _stringBuilder.Append(_editorPrefix);
        }

        if (aSender is not null)
        {
            // Verbose outranks importance here: a starred verbose line still gets the verbose
            // sender colour.
            var senderColor = aImportance >= 0 && !aIsVerbose ? _senderColorImportant : aIsVerbose ? _verboseSenderColor : _senderColor;
            _stringBuilder.Append(senderColor).Append(aSender).Append(_senderSeparator);
        }

        _stringBuilder.Append(aMessage);
        if (isColored)
        {
            _stringBuilder.Append(_colorClose);
        }

        // Null when the line has no importance, and appending null adds nothing.
        _stringBuilder.Append(importanceClose);
        return new LogResult(true, TakeText());
    }

    private static bool IsFiltered(bool aIsEditor, LogKind aKind, bool aIsVerbose, bool aIsForce)
    {
        var level = aIsEditor ? editorVerbosity : verbosity;
        // A forced line at None gets past this test and reaches the default arm below, which lets
        // it through.
        if (!enabled || (level == Verbosity.None && !aIsForce))
        {
            return true;
        }

        // For example, at Errors a plain warning is dropped and a forced one passes. The Normal
        // arm tests only the verbose flag, so force does not lift a verbose line over it.
        return level switch
        {
            Verbosity.Normal => aIsVerbose,
            Verbosity.ErrorsAndWarnings => aKind == LogKind.Normal && !aIsForce,
            Verbosity.Errors => aKind != LogKind.Error && !aIsForce,
            _ => false,
        };
    }

    private static string? AppendImportanceOpening(int aImportance)
    {
        // Returns the closing tags that match what was opened, for the caller to append at the end
        // of the line.
        if (aImportance < 0)
        {
            return null;
        }

        _stringBuilder.Append(_importanceMark);
        if (aImportance == _normalImportance)
        {
            _stringBuilder.Append("<b>");
            return "</b>";
        }

        _stringBuilder.Append("<size=14><b>");
        return "</b></size>";
    }

    private static bool AppendColorOpening(bool aIsVerbose, string? aHexColor)
    {
        // The verbose colour wins over a colour given by the caller.
        if (aIsVerbose)
        {
            _stringBuilder.Append(_verboseColor);
            return true;
        }

        if (string.IsNullOrEmpty(aHexColor))
        {
            return false;
        }

        _stringBuilder.Append("<color=");
        // Both "ff0000" and "#ff0000" give the same tag; the digits themselves are not checked.
        if (!aHexColor.StartsWith('#'))
        {
            _stringBuilder.Append('#');
        }

        _stringBuilder.Append(aHexColor).Append('>');
        return true;
    }

    private static string TakeText()
    {
        var text = _stringBuilder.ToString();
        _stringBuilder.Length = 0;
        // Stripping works on the whole line, so bracketed text inside the message or sender goes
        // as well, while the star, the arrow and the square-bracketed editor prefix stay.
        return stripHtmlTags ? _tagRegex.Replace(text, string.Empty) : text;
    }

    private static void Emit(int aImportance, bool aIsEditor, LogKind aKind, bool aIsVerbose, bool aIsForce, object? aMessage, object? aSender, object? aContext, string? aHexColor)
    {
        var result = CompileMessage(aImportance, aIsEditor, aKind, aIsVerbose, aIsForce, aMessage, aSender, aHexColor);
        // Past this check the message is not null, which the sink calls below rely on.
        if (!result.success)
        {
            return;
        }

        switch (aKind)
        {
            case LogKind.Warning:
                Engine.Log.Warning(result.message!, aContext);
                break;
            case LogKind.Error:
                Engine.Log.Error(result.message!, aContext);
                break;
            default:
                Engine.Log.Info(result.message!, aContext);
                break;
        }
    }

    /// <summary>
    /// These values repeat the field initialisers, so a changed default has to be changed in both
    /// places. Clearing the buffer drops text left by a line that was never finished.
    /// </summary>
    private static void Reset()
    {
        verbosity = Verbosity.Normal;
        editorVerbosity = Verbosity.Normal;
        enabled = true;
        stripHtmlTags = false;
        _stringBuilder.Length = 0;
    }

    /// <summary>
    /// A tag needs its closing bracket to match, and may run across line breaks; a lone opening
    /// bracket stays in the text.
    /// </summary>
    [GeneratedRegex("<[^>]*>", RegexOptions.Multiline)]
    private static partial Regex TagRegex();

    /// <summary>The result of composing a line.</summary>
    public readonly struct LogResult(bool aSuccess, string? aMessage)
    {
        public readonly bool success = aSuccess;
        /// <summary>
        /// Null when the line was dropped.
        /// </summary>
        public readonly string? message = aMessage;
    }

    /// <summary>Lines marked important with a star; <see cref="High"/> also enlarges them.</summary>
    public static class Important
    {
        /// <summary>
        /// Importance changes only the look; the line is filtered like an ordinary one.
        /// </summary>
        public static void Log(object? aMessage, object? aSender = null, object? aContext = null, string? aHexColor = null) =>
            Emit(_normalImportance, false, LogKind.Normal, false, false, aMessage, aSender, aContext, aHexColor);

        public static void LogForce(object? aMessage, object? aSender = null, object? aContext = null, string? aHexColor = null) =>
            Emit(_normalImportance, false, LogKind.Normal, false, true, aMessage, aSender, aContext, aHexColor);

        public static void High(object? aMessage, object? aSender = null, object? aContext = null, string? aHexColor = null) =>
            Emit(0, false, LogKind.Normal, false, false, aMessage, aSender, aContext, aHexColor);

        public static void HighForce(object? aMessage, object? aSender = null, object? aContext = null, string? aHexColor = null) =>
            Emit(0, false, LogKind.Normal, false, true, aMessage, aSender, aContext, aHexColor);
    }

    /// <summary>Editor-channel lines, filtered by <see cref="editorVerbosity"/>.</summary>
    public static class Editor
    {
        /// <summary>
        /// The editor flag selects the other threshold and puts the prefix inside the line colour,
        /// ahead of the sender.
        /// </summary>
        public static void Log(object? aMessage, object? aSender = null, object? aContext = null, string? aHexColor = null) =>
            Emit(_noImportance, true, LogKind.Normal, false, false, aMessage, aSender, aContext, aHexColor);

        public static void LogForce(object? aMessage, object? aSender = null, object? aContext = null, string? aHexColor = null) =>
            Emit(_noImportance, true, LogKind.Normal, false, true, aMessage, aSender, aContext, aHexColor);

        public static void Verbose(object? aMessage, object? aSender = null, object? aContext = null, string? aHexColor = null) =>
            Emit(_noImportance, true, LogKind.Normal, true, false, aMessage, aSender, aContext, aHexColor);

        public static void Warning(object? aMessage, object? aSender = null, object? aContext = null) =>
            Emit(_noImportance, true, LogKind.Warning, false, false, aMessage, aSender, aContext, null);

        public static void Error(object? aMessage, object? aSender = null, object? aContext = null) =>
            Emit(_noImportance, true, LogKind.Error, false, false, aMessage, aSender, aContext, null);
    }
}
