namespace Platform.Logging;

/// <summary>Writes each line as "log: ..." on standard output, as the host's device log.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly TextWriter _out;
    private readonly object _gate = new();

    public ConsoleLogSink(TextWriter? output = null) => _out = output ?? Console.Out;

    public void Write(LogLevel level, string message)
    {
        var prefix = level switch
        {
            LogLevel.Warning => "log: warning: ",
            LogLevel.Error => "log: error: ",
            _ => "log: ",
        };
        lock (_gate)
        {
            _out.WriteLine(prefix + message);
            _out.Flush();
        }
    }
}
