namespace Engine;

/// <summary>How serious a log entry is; the console writes errors to standard error.</summary>
public enum LogSeverity
{
    /// <inheritdoc cref="Log.Info"/>
    Info,
    /// <inheritdoc cref="Log.Warning"/>
    Warning,
    /// <inheritdoc cref="Log.Error"/>
    Error,
}
