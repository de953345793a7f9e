using Client.Tests.Support;
using DevServer;
using DevServer.Game;

namespace Client.Tests.Clan;

using Client.Clan;
using Client.Data;

/// <summary>
/// The shipped client against a dev server of its own, signed in as a fresh account, with the clan windows at
/// hand. Replies can be given as they stand (<see cref="Reply"/>), straight to their handler.
/// </summary>
internal sealed class ClanScene : IDisposable
{
    public ClanScene(GameOptions? options = null)
    {
        Scene = new SummonScene(options ?? new GameOptions { ExistingNickname = "Clanner" });
        Array.Fill(Main.m_OptionWindow!.m_ShowedTutorial, true);
        Scene.LogIn();
    }

    public SummonScene Scene { get; }

    public UserData Data => Main.m_UserData!;

    public UserInfo User => Data.m_UserInfo;

    public ClanWindow Hub => Main.m_ClanWindow!;

    public Clan_MyClanInfo_Window MyClan => Main.m_Clan_MyClanInfo_Window!;

    public Clan_ClanList_Window List => Main.m_Clan_ClanList_Window!;

    public IReadOnlyList<string> Notices => Scene.Notices;

    /// <summary>A "myclaninfo" row of 19 columns for a clan of that level and points, mastered by <paramref name="master"/>.</summary>
    public static string ClanRow(int index = 7, string name = "Lions", int level = 3, int points = 1234, string master = "m-1",
        string masterNick = "Max", string coMaster = "", string coMasterNick = "", int area = -1, string notice = "Hi") =>
        string.Join('`', index, name, 4242, "2025-01-01 00:00:00", level, points, 11, master, masterNick, 0, 0, 0, 0, area, notice,
            coMaster, coMasterNick, 5, 6) + "&";

    /// <summary>The plain text of a label, shown or not.</summary>
    public string Label(int id) => Client.Ui.UI_IDManager.FindInID<Platform.Ui.Label>(id)!.PlainText;

    public bool Active(int id) => Client.Ui.UI_IDManager.FindInID<Platform.Scene.SceneObject>(id)!.ActiveSelf;

    public IReadOnlyList<RecordedRequest> Sent(string command) => Scene.Sent(command);

    /// <summary>Runs the window's own request routine to its end.</summary>
    public void Run(Platform.Scene.Component owner, System.Collections.IEnumerator routine) => Scene.Finish(owner.StartRoutine(routine));

    public void Dispose() => Scene.Dispose();
}
