namespace Client.Modes.Competitive.Pvp;

using Client.Net;

/// <summary>The PvP window's login column: its cool-down counts on from the monotonic reading, the date-time kept beside it.</summary>
internal sealed class PvpLoginColumns : ILoginColumns
{
    public static void Register(LoginColumnReaders c)
    {
        c.Read(77, () => Main.m_PvPWindow, "PvP cool-down", static (w, r) =>
        {
            w.m_LastPvPElapsedTime = r.Row.Seconds(77);
            w.m_LastCheckTime = r.Now;
            w.m_LastCheckReading = r.Reading;
        });
    }
}
