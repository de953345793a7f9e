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

    /// <summary>The plain text of a label, shown or not.</summary>
    public string Label(int id) => UI_IDManager.FindInID<Platform.Ui.Label>(id)!.PlainText;

    public bool Active(int id) => UI_IDManager.FindInID<Platform.Scene.SceneObject>(id)!.ActiveSelf;

    /// <summary>Runs the window's own request routine to its end.</summary>
    public void Run(Platform.Scene.Component owner, System.Collections.IEnumerator routine) => Finish(owner.StartRoutine(routine));
}
