using DevServer;

namespace Client.Tests.Support;

using Client.Clan;
using Client.Ui;
using ServerClan = global::DevServer.Game.Clans.Clan;
using ServerClans = global::DevServer.Game.Clans.ClanCommands;

/// <summary>The clan windows; replies can be given as they stand, straight to their handler.</summary>
public sealed partial class SignedInScene
{
    /// <summary>A new clanless "Clanner" on a server of its own with the shipped tables, every tutorial seen.</summary>
    public static SignInOptions ClanPlayer => new() { Nickname = "Clanner", Tables = true, TutorialsSeen = true };

    /// <summary>The clan list's join word.</summary>
    public const string JoinWord = "addwantclanmember";

    private const int JoinedText = 274;

    public ClanWindow ClanHub => Main.m_ClanWindow!;

    public Clan_MyClanInfo_Window MyClan => Main.m_Clan_MyClanInfo_Window!;

    public Clan_ClanList_Window ClanList => Main.m_Clan_ClanList_Window!;

    /// <summary>
    /// A "myclaninfo" row for a clan of that level and points, mastered by <paramref name="master"/>, as the dev server
    /// writes it for an officer: the columns stand in one place, so a shift in the client's reader alone fails.
    /// </summary>
    public static string ClanRow(int index = 7, string name = "Lions", int level = 3, int points = 1234, string master = "m-1",
        string masterNick = "Max", string coMaster = "", string coMasterNick = "", int area = -1, string notice = "Hi") =>
        ServerClans.MyClanRow(
            new ServerClan(index, name, 4242, "2025-01-01 00:00:00", master, masterNick)
            {
                Level = level,
                Points = points,
                CoMasterId = coMaster,
                CoMasterNickname = coMasterNick,
                AreaIndex = area,
                Notice = notice,
                RubyGauge = 5,
                RubyLeft = 6,
            },
            officer: true,
            members: 11,
            masterNick,
            coMasterNick);

    /// <summary>
    /// The clan list of Lions (41) and Owls (42), each join answered with its clan's name, the first join held at the
    /// server until <paramref name="firstReply"/> opens.
    /// </summary>
    public void ServeTwoClansHoldingTheFirstJoin(ManualResetEventSlim firstReply)
    {
        Answer("getclanlist", "1", ListRow(41, "Lions") + ListRow(42, "Owls"));
        Answer("myclaninfo", "1", string.Empty);
        Server.Register(ServerLayer.Main, JoinWord, HeldFirst.Handler(firstReply, static (map, _) =>
            new CommandReply(JoinWord, "1", (map["WantClanIndex"] == "41" ? "Lions" : "Owls") + "`&")));
    }

    /// <summary>The notice a join's reply floats.</summary>
    public static string Joined(string clan) => FloatingNotice.Text(JoinedText, clan);

    /// <summary>The join button of the clan list's row.</summary>
    public Platform.Scene.SceneObject JoinButton(int row) => ClanList.m_SlotList!.Rows[row].m_JoinBtn!.SceneObject;

    private static string ListRow(int index, string name) =>
        ServerClans.ListRow(new ServerClan(index, name, 0, "2025-01-01", "m-1", "Master") { Points = 100 }, 1, (int)Main.m_ServerTime);

    /// <summary>The plain text of a label, shown or not.</summary>
    public string Label(int id) => UI_IDManager.FindInID<Platform.Ui.Label>(id)!.PlainText;

    public bool Active(int id) => UI_IDManager.FindInID<Platform.Scene.SceneObject>(id)!.ActiveSelf;

    /// <summary>Runs the window's own request routine to its end.</summary>
    public void Run(Platform.Scene.Component owner, System.Collections.IEnumerator routine) => Finish(owner.StartRoutine(routine));
}
