/*
 * Binds login columns to the lobby window, passed as a lambda so registration needs no existing
 * window.
 */
namespace Client.Lobby;

using Client.Net;

internal sealed class LobbyLoginColumns : ILoginColumns
{
    public static void Register(LoginColumnReaders c)
    {
        c.After(58, () => Main.m_LobbyWindowManager, "raid ticket clock", static (l, r) => l.m_LastCheckTime = r.Now);
        c.Read(106, () => Main.m_LobbyWindowManager, "gift box gauge", static (l, r) => l.SetBoxGaugeValue(r.Row.Int(106)));
        // Takes the state from the login data, not from the row.
        c.After(107, () => Main.m_LobbyWindowManager, "social event button", static (l, r) => l.ShowFaceBookRubyEventBtn(r.Data.m_FaceBookRubyEventState));
        // Only 1 switches the gauge on; any other number switches it off.
        c.Read(111, () => Main.m_LobbyWindowManager, "gift gauge switch", static (l, r) => l.m_GiftGaugeOnOffToggle?.Set(r.Row.Int(111) == 1));
        c.After(113, () => Main.m_LobbyWindowManager, "event time", static (l, _) => l.UpdateEventTime());
    }
}
