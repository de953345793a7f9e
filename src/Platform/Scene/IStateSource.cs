namespace Platform.Scene;

/// <summary>A component that reports top-level states (such as the lobby state) for the host's "state" command.</summary>
public interface IStateSource
{
    /// <summary>Adds one (name, value) pair per state, e.g. ("lobby-state", "LOGIN").</summary>
    void ReportStates(List<KeyValuePair<string, string>> into);
}
