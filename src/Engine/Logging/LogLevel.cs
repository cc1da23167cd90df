/*
 * Ranks log lines by severity; LogEntry prints the names upper-cased in a seven-character column,
 * which "WARNING" exactly fills.
 */
namespace GorvoSchool.Engine;

public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}
