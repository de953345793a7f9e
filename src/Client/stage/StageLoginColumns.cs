namespace Client.Stage;

using Client.Net;

internal sealed class StageLoginColumns : ILoginColumns
{
    public static void Register(LoginColumnReaders c)
    {
        c.Read(66, () => Main.m_AutoWindow, "auto-battle settings", static (a, r) => a.LoadServerSetting(r.Row.Text(66)));
        c.Read(78, () => Main.m_StoryQuestLobbyWindow, "last story quest", static (w, r) => w.SetServerLastGetSQTIndex(r.Row.Int(78)));
        c.Read(99, () => Main.m_UsePotionWindow, "potion buff times", static (w, r) =>
        {
            w.SetServerBuffTimeData(r.Row.Text(99));
            w.m_LastCheckTime = r.Now;
        });
    }
}
