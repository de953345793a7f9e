/*
 * Severity sent with each line; ConsoleLogSink picks its prefix by it.
 */
namespace Platform.Logging;

public enum LogLevel
{
    Debug,
    Warning,
    Error,
}
