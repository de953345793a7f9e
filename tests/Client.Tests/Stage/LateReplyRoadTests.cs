using Client.Tests.DevServer;
using global::Host;
using Platform;
using Platform.Ui;

namespace Client.Tests.Stage;

using Client.Core;
using Client.Stage;
using Client.Ui;
using PasswordRows = global::DevServer.Game.SideModes.PasswordChestCommands;
using RuneCraftRows = global::DevServer.Game.Items.RuneCraftCommands;
using SummonRows = global::DevServer.Game.Summoning.SummonCommands;
using UpgradeRows = global::DevServer.Game.Heroes.HeroUpgradeCommands;

/// <summary>
/// A press in the lobby whose reply is held at the server while the player backs out to the lobby and enters the
/// next stage: the reply comes after the battle's entry, its gold, hero or game is applied, and nothing but the
/// battle stands over its skill buttons, then or on the way back to the lobby.
/// </summary>
[Collection("Client")]
public sealed class LateReplyRoadTests(DevServerFixture server) : IClassFixture<DevServerFixture>
{
    private const long Gold = 12_345;
    private const int SkillButton = 8620;
    private const int PauseGoLobby = 5904;

    public static TheoryData<string> Rows => ["extractweapon", "extractrune", "instantsummon", "enchantchar", "startpasswordchest"];

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_reply_that_comes_after_the_battles_entry_is_applied_and_opens_nothing_over_the_battle(string command)
    {
        using var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.UntilLobby();
        var row = Row(command, s);
        row.Open();
        s.Client.Seconds(0.5);
        var reply = s.Hold(command, "1", row.Payload);
        Assert.True(s.Engine.Ui.Click(s.Client.Widget(row.Press)), "the press " + row.Press);
        s.UntilReceived(command);

        // Back out to the lobby, then Next Stage and Yes; the battle's start waits behind the held reply. Frames
        // here wait for no post, as a device's do.
        for (var backs = 0; backs < 4 && Shown(lobby: false).Count > 0; backs++)
        {
            s.Engine.Input.PressBack();
            s.Engine.StepFrames(15, awaitTransfers: false);
        }

        Assert.True(s.Engine.Ui.Click(s.Client.Widget(SignedInScene.ShortcutButton)), "Next Stage");
        s.Client.Until(() => s.Client.IsVisible(SignedInScene.MessageBoxYes), 5, "the entry question", awaitTransfers: false);
        Assert.True(s.Engine.Ui.Click(s.Client.Widget(SignedInScene.MessageBoxYes)), "Yes");
        s.Client.Until(() => s.LobbyState == LOBBYSTATE.STAGE && Main.m_Stage!.GetState() == GAMEROOMSTATE.READY, 10, "the battle's entry", awaitTransfers: false);
        var battle = Shown();

        reply.Set();
        s.Client.Until(row.Applied, 20, "the reply");
        s.Client.Frames(2);
        Assert.All(row.Windows, id => Assert.False(s.Client.IsVisible(id), "window " + id + " shows over the battle"));
        Assert.Empty(Shown().Except(battle).Except(["StageWindowManager", "TalkWindowManager"]));

        s.SkipTalkToPlaying();
        var covered = new CoveredWindows();
        covered.Refresh(s.Engine);
        Assert.Null(covered.CoverOf(s.Client.Widget(SkillButton)));

        // The way back opens the lobby, and what stayed closed stays so.
        Main.m_PauseWindow!.OpenWindow();
        s.Client.Touch(PauseGoLobby);
        s.UntilLobby();
        s.Client.Seconds(1);
        Assert.All(row.Windows, id => Assert.False(s.Client.IsVisible(id), "window " + id + " shows over the lobby"));
    }

    private static (Action Open, string Payload, int Press, Func<bool> Applied, int[] Windows) Row(string command, SignedInScene s)
    {
        var tables = s.Tables;
        s.Data.m_GoldController.SetValue(1_000_000);
        switch (command)
        {
            case "extractweapon":
                var weapon = tables.Find_SWT_Table(3)!;
                weapon.m_CurCnt = 2;
                return (() =>
                {
                    // The weapon window of a hero, its row's extraction over it.
                    Main.m_SpecialWeaponSettingWindow!.OpenWindow(s.Roster[0]);
                    Main.m_ExtractWeaponWindow!.OpenWindow(weapon);
                }, RuneCraftRows.ExtractRow("x", 3, 0, Gold, 55, 400), 13108,
                    () => weapon.m_CurCnt == 0 && GoldIs(s), [11200, 13100]);
            case "extractrune":
                var rune = tables.Find_RNT_Table(5)!;
                rune.m_CurCnt = 5;
                return (() => Main.m_ExtractRuneWindow!.OpenWindow(rune), RuneCraftRows.ExtractRow("x", 5, 0, Gold, 55, 400), 10808,
                    () => rune.m_CurCnt == 0 && GoldIs(s), [10700, 10800]);
            case "instantsummon":
                return (() => Main.m_SpecialSummonWindow!.OpenWindow(), SummonRows.DeliveredRow("x", 1, 777, 5, Gold, [5, 2, 0, 0, 0], 900, 0), 1803,
                    () => s.Roster.Any(static h => h.m_UniqueIndex == 777) && GoldIs(s), [9400, 1800]);
            case "enchantchar":
                var hero = s.Roster[0];
                var feed = s.Roster[1];
                return (() =>
                {
                    Main.m_CharEnchantWindow!.OpenWindow(hero);
                    Main.m_CharEnchantWindow.AddResourceChar(feed);
                }, UpgradeRows.EnchantRow("x", hero.m_UniqueIndex, 5000, Gold, 5000, 3), 2934,
                    () => hero.m_CurExp == 5000 && GoldIs(s), [9400, 2900]);
            default:
                s.Data.m_PasswordChestController.SetValue(1);
                return (() => Main.m_PasswordChestWindowManager!.OpenWindow(), PasswordRows.StartRow("x", 0, 6, 6), 4308,
                    static () => Main.m_PWChestPlayWindow!.m_LeftTryCnt == 6 && Main.m_UserData!.m_PasswordChestController.GetValue() == 0, [4300, 4200]);
        }
    }

    private static bool GoldIs(SignedInScene s) => s.Data.m_GoldController.GetValue() == Gold;

    // The windows shown but the question box and the strips over every screen (and the lobby's, told so).
    private static List<string> Shown(bool lobby = true) =>
        [.. Engine.Current!.Scene.FindAll<GameWindow>()
            .Where(w => w.m_isVisible && w is not MessageBoxManager && w.m_MainPanelObj?.GetComponent<ShownInFrame>() is not { Frame: 0 }
                && (lobby || (w != Main.m_LobbyWindowManager && w.m_MainPanelObj?.GetComponent<ShownInFrame>() is not { Frame: 6100 })))
            .Select(static w => w.GetType().Name)];
}
