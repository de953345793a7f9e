namespace Client.Modes.Competitive.LogBridge;

using Client.Net;

/// <summary>The log bridge's login column: its clock counts on from the monotonic reading, the date-time kept beside it.</summary>
internal sealed class LogBridgeLoginColumns : ILoginColumns
{
    public static void Register(LoginColumnReaders c)
    {
        c.After(76, () => Main.m_LogbridgeWindow, "log bridge clock", static (w, r) =>
        {
            w.m_LastCheckTime = r.Now;
            w.m_LastCheckReading = r.Reading;
        });
    }
}
