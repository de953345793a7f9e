/*
 * Fills the territory map window's war schedule from login columns 73 to 76.
 */
namespace Client.Wars;

using Client.Net;

internal sealed class WarLoginColumns : ILoginColumns
{
    public static void Register(LoginColumnReaders c) =>
        c.Read(73, 76, () => Main.m_AzitMapWindow, "territory war", static (w, r) =>
        {
            w.m_AzitBattleState = r.Row.Int(73);
            w.m_AzitBattleUniqueIndex = r.Row.Int(74);
            // Both times are server-clock seconds, because the map's countdown compares them with
            // Main.m_ServerTime.
            w.m_NextAzitBattleTime = r.Row.Date(75);
            w.m_NextAzitBattleEndTime = r.Row.Date(76);
        });
}
