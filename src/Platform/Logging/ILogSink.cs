namespace Platform.Logging;

/// <summary>Receives the client's debug lines.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
