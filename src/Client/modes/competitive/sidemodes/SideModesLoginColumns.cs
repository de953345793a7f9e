/*
 * Copies login columns between 55 and 72 into the two mines and the password chest window, pairing
 * each column or range with a getter for its target in Main and a setter that fills it from the
 * row.
 */
namespace Client.Modes.Competitive.SideModes;

using Client.Net;

/// <summary>The side modes' login columns; their timers count on from the monotonic reading, the date-time kept beside it.</summary>
internal sealed class SideModesLoginColumns : ILoginColumns
{
    public static void Register(LoginColumnReaders c)
    {
        // Entry i of the list goes to label i; a list that reads as null leaves the labels
        // unchanged.
        c.Read(55, () => Main.m_TicketMiningManager, "ticket mine rewards", static (t, r) => t.SetServerRewardCntString(r.Row.Text(55)));
        c.Read(60, 62, () => Main.m_PWChestPlayWindow, "password chest tries", static (w, r) => w.init(r.Row.Int(60), r.Row.Int(61), r.Row.Text(62)));
        c.Read(64, 65, () => Main.m_KriptoniteMiningManager, "kryptonite mine", static (k, r) =>
        {
            k.m_KriptoniteMiningLevel = r.Row.Int(64);
            k.m_MiningTime = r.Row.Seconds(65);
            k.m_LastCheckReading = r.Reading;
        });
        c.Read(67, 68, () => Main.m_PWChestPlayWindow, "password chest texts", static (w, r) =>
        {
            w.m_ServerTryString = r.Row.Text(67);
            w.m_ServerRewardRubyString = r.Row.Text(68);
        });
        c.Read(69, () => Main.m_KriptoniteMiningManager, "kryptonite mining minutes", static (k, r) => k.m_DefaultMiningTimeMin = r.Row.Int(69));
        c.Read(70, 72, () => Main.m_TicketMiningManager, "ticket mine", static (t, r) =>
        {
            t.m_DefaultMiningTimeMin = r.Row.Int(70);
            t.m_TicketMiningLevel = r.Row.Int(71);
            t.m_MiningTime = r.Row.Seconds(72);
            // Must be set together with the seconds above: elapsed device time is added to them
            // from this reading.
            t.m_LastCheckReading = r.Reading;
        });
    }
}
