/*
 * Hands login column 99 to the potion window, then sets the time its next tick ages the buffs
 * from.
 */
namespace Client.Stage;

using Client.Net;

internal sealed class StageLoginColumns : ILoginColumns
{
    public static void Register(LoginColumnReaders c)
    {
        c.Read(99, () => Main.m_UsePotionWindow, "potion buff times", static (w, r) =>
        {
            w.SetServerBuffTimeData(r.Row.Text(99));
            w.m_LastCheckTime = r.Now;
        });
    }
}
