/*
 * Grades log messages, with numeric values rising from Info (0) to Error (2).
 */
namespace Engine;

public enum LogSeverity
{
    Info,
    Warning,
    Error,
}
