namespace Platform.Scene;

/// <summary>A component that adds lines of what it shows outside the widget tree (figures on a field) to the host's "screen".</summary>
public interface IScreenLineSource
{
    /// <summary>Adds one line per shown thing, in a stable order.</summary>
    void ReportScreenLines(List<string> into);
}
