/*
 * Registers the core's steps in reading the login row: server clock, title backdrop closing and
 * tutorial flags.
 */
namespace Client.Core;

using Client.Net;

internal sealed class CoreLoginColumns : ILoginColumns
{
    public static void Register(LoginColumnReaders c)
    {
        c.Read(44, "server clock", static r =>
        {
            // Stored together with the check time, so the pair belongs to one reading.
            Main.m_ServerTime = r.Row.Double(44);
            Main.m_LastCheckTime = r.Now;
        });
        c.After(77, () => Main.m_LobbyBGWindow, "title backdrop", static (w, _) => w.CloseWindow());
        c.Read(117, () => Main.m_OptionWindow, "tutorial flags", static (w, r) => w.LoadTutorialClearFile(r.Row.Text(117)));
    }
}
