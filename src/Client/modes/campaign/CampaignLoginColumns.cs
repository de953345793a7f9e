/*
 * Passes login row columns 66, as text, and 78, as an integer, to the campaign windows that take
 * them.
 */
namespace Client.Modes.Campaign;

using Client.Net;

internal sealed class CampaignLoginColumns : ILoginColumns
{
    public static void Register(LoginColumnReaders c)
    {
        // The column number stands twice, in the registration and in the row read; change both
        // together.
        c.Read(66, () => Main.m_AutoWindow, "auto-battle settings", static (a, r) => a.LoadServerSetting(r.Row.Text(66)));
        c.Read(78, () => Main.m_StoryQuestLobbyWindow, "last story quest", static (w, r) => w.SetServerLastGetSQTIndex(r.Row.Int(78)));
    }
}
