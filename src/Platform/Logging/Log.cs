namespace Platform.Logging;

/// <summary>
/// The one place game and platform code write debug lines. Lines go to the sink of the current engine,
/// or to <see cref="Fallback"/> when no engine runs (table tools, early start-up).
/// Callers never pass request bodies, replies or key texts.
/// </summary>
public static class Log
{
    public static ILogSink? Fallback { get; set; }

    private static ILogSink? Sink => Engine.CurrentOrNull?.LogSink ?? Fallback;

    public static void Debug(string message) => Sink?.Write(LogLevel.Debug, message);

    public static void Warning(string message) => Sink?.Write(LogLevel.Warning, message);

    public static void Error(string message) => Sink?.Write(LogLevel.Error, message);

    public static void Exception(string where, Exception ex) =>
        Sink?.Write(LogLevel.Error, where + ": " + ex.GetType().Name + ": " + ex.Message + Environment.NewLine + ex.StackTrace);
}
