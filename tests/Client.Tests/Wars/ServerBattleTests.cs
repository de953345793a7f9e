/*
 * Plays the clan server battle through its client windows while a dev server gives scripted
 * replies. A test signs in through Open, which scripts the area reply, then usually opens the area
 * window and waits for that reply before acting. Answer and Sent work on the ClanBattle layer,
 * while the fee, the rewards and the end notice are scripted and read with the scene's own methods
 * on the main layer. Some steps click a button and wait for the round trip; others hand a reply
 * straight to a RES_ method, so no request precedes it. The windows and the player's data are
 * reached through static fields of Main.
 */
using Client.Tests.DevServer;
using Client.Tests.Support;

namespace Client.Tests.Wars;

using Client.Core;
using Client.Net;
using Client.Ui;
using Client.Wars;
using global::DevServer.Game.Wars;
using ServerBattle = global::DevServer.Game.Wars.ServerBattleCommands;

/// <summary>
/// The clan server battle: the owners with their servers, who registers for the jewel fee and what each
/// registration reply sends, the registration list across servers, the server reward, and the end's rows,
/// refusals and main-layer requests.
/// </summary>
[Collection("Client")]
public sealed class ServerBattleTests(DevServerFixture server) : IClassFixture<DevServerFixture>
{
    private static ServerBattleInfoWindow Window => Main.m_ServerBattleInfoWindow!;

    [Fact]
    public void Owners_show_with_their_server_yellow_by_the_own_clan_name_escaped_and_none_on_a_free_icon()
    {
        // The owner is clan 5 of server 2 while the player is in clan 7 of server 0, so the own
        // colour checked below can come from the name alone. The [b] in the name must appear as
        // text, not act as a tag.
        using var s = Open(server, "getazitinfo", Head(1, state: 0, registered: 3, ownerClan: 5, ownerServer: 2, owner: "[b]Mine", previous: "Old"));
        var map = Main.m_ServerBattleMapWindow!;
        // Area 0 is free (-1 for server and clan), area 1 belongs to clan 5 of server 2, area 2 to
        // clan 9 of server 3. The period's number 4 must end up in m_AzitBattleUniqueIndex.
        Answer(s, "getazittableinfo", "1", ServerBattle.MapHead(WarReplies.Period(state: 0, number: 4))
            + ServerBattle.AreaRow(0, -1, -1, "") + ServerBattle.AreaRow(1, 2, 5, "[b]Mine") + ServerBattle.AreaRow(2, 3, 9, "Other"));
        map.OpenWindow();
        s.Client.Until(() => Tables.Find_SBT_Table(2)!.m_OwnerServerIndex == 3, 10, "the map reply");
        Main.m_UserData!.m_UserInfo.m_MyClanName = "[b]Mine";
        map.UpdateWindow();

        var icons = map.m_AzitMapIcons;
        var server2 = CommonFuctions.GetServerName(2);
        Assert.Equal(("", "(" + server2 + ") [b]Mine", Platform.Rendering.Color.White), (icons[0]!.m_OwnerClanNameLabel!.PlainText, icons[1]!.m_OwnerClanNameLabel!.PlainText, icons[2]!.m_OwnerClanNameLabel!.Color));
        Assert.Equal(WarColors.Own, icons[1]!.m_OwnerClanNameLabel!.Color);
        Assert.False(icons[1]!.m_BallonTipRoot!.ActiveSelf);
        Assert.Equal((4, ErrorList.GetErrorText(20479)), (map.m_AzitBattleUniqueIndex, icons[1]!.m_AttackBtnLabel!.PlainText));

        // The area window: the owner with its server, the picture by name at the scene's size, the server and clan
        // rewards, the jewel fee.
        var atlas = new Platform.Ui.SpriteAtlas("WarAreas", ["ui_guildworld_2", Tables.Find_SBT_Table(1)!.m_ImageFileName]);
        // The two sprites differ in pixel size, so a picture that took its sprite's size would
        // fail the comparison with the size stored before opening.
        atlas.SetPixelSize("ui_guildworld_2", 640, 480);
        atlas.SetPixelSize(Tables.Find_SBT_Table(1)!.m_ImageFileName, 320, 240);
        s.Client.Engine.Ui.RegisterAtlas(atlas);
        var picture = Window.m_SlectedAreaImage!;
        picture.Atlas = "WarAreas";
        var size = (picture.Width, picture.Height);
        Window.OpenWindow(Tables.Find_SBT_Table(1)!);
        s.Client.Until(() => s.Client.Label(11410).Contains("Mine", StringComparison.Ordinal), 10, "the area reply");
        var area = Tables.Find_SBT_Table(1)!;
        Assert.Equal(("(" + server2 + ") [b]Mine", "60", "300", "6,000", area.m_ImageFileName), (s.Client.Label(11410), s.Client.Label(11411), s.Client.Label(11417), s.Client.Label(11419), Window.m_SlectedAreaImage!.SpriteName));
        Assert.Equal("3", s.Client.Label(11412));
        Assert.Equal(size, (picture.Width, picture.Height));

        // In the battle period the map's timer writes text 20419 on the map and into the area's state label.
        (map.m_NextAzitBattleTime, map.m_NextAzitBattleEndTime) = (1_000_000, 1_000_900);
        // The time is exactly the end value, 900 after the first one: the text must still be 20419
        // at that edge.
        Main.m_ServerTime = 1_000_900;
        map.UpdateLeftBattleTimeLabel();
        Assert.Equal((ErrorList.GetErrorText(20419), ErrorList.GetErrorText(20419)), (map.m_LeftBattleTimeLabel!.PlainText, s.Client.Label(11418)));

        // An area without owner: "xx" before the empty name.
        Answer(s, "getazitinfo", "1", Head(0, state: 0, registered: 0));
        Window.OpenWindow(Tables.Find_SBT_Table(0)!);
        s.Client.Until(() => s.Client.Label(11410) == "(xx) ", 10, "the free area");
        // The timer left 20419 in this label, so the check also shows that opening an area in
        // state 0 writes it anew.
        Assert.Equal(ErrorList.GetErrorText(20417), s.Client.Label(11418));
    }

    [Fact]
    public void Only_a_master_or_co_master_with_300_jewels_registers_and_only_a_success_sends_the_fee_and_the_area_at_once()
    {
        using var s = Open(server, "getazitinfo", Head(0, state: 0, registered: 0));
        Window.OpenWindow(Tables.Find_SBT_Table(0)!);
        s.Client.Until(() => Sent(s, "getazitinfo").Count == 1, 10, "the area");
        var user = Main.m_UserData!;
        // 1000 jewels cover the fee, so the refusal with text 168 can come from the rank alone.
        user.m_JewelController.SetValue(1000);
        Window.ClickRegBtn();
        // A few frames give a wrongly sent request time to reach the server before the count is
        // read.
        s.Client.Frames(3);
        Assert.Equal((ErrorList.GetErrorText(168), 0), (s.Client.Notices[^1], Sent(s, "regazitattack").Count));

        user.m_MyClanData.m_MasterUserID = user.m_UserInfo.m_ID;
        // Now the rank fits and the jewels are one short of the fee of 300, which gives text 123.
        user.m_JewelController.SetValue(299);
        Window.ClickRegBtn();
        s.Client.Frames(3);
        Assert.Equal((ErrorList.GetErrorText(123), 0), (s.Client.Notices[^1], Sent(s, "regazitattack").Count));

        // Exactly 300 is enough: the request goes out and the refusal comes from the server's
        // code. A refusal may not take jewels, or the next round would stop at the client's own
        // check.
        user.m_JewelController.SetValue(300);
        foreach (var (code, text) in new[] { ("2", 175), ("3", 176), ("4", 125) })
        {
            Answer(s, "regazitattack", code, "");
            Window.ClickRegBtn();
            // Each text differs from the one before it (123, 175, 176, 125), so an old notice
            // cannot end the wait. The count is tested first because indexing an empty list
            // throws.
            s.Client.Until(() => s.Client.Notices.Count > 0 && s.Client.Notices[^1] == ErrorList.GetErrorText(text), 10, "code " + code);
        }

        Assert.Empty(s.Sent("comsumeserverbattleregruby"));
        var sent = Sent(s, "regazitattack")[^1].Map;
        Assert.Equal("select,UserID,AttackAzitIndex,ClanIndex,ClanSecurityCode,ServerIndex,MemberCnt,UserNickName,ClanName", string.Join(",", sent.Keys.Take(9)));

        // "1": the fee waits for the busy main layer, the area goes out on the battle layer meanwhile; the jewels read as 64-bit.
        var areas = Sent(s, "getazitinfo").Count;
        // 3,000,000,000 is above the 32-bit limit of 2,147,483,647, so a total read as an int
        // would fail.
        s.Answer("comsumeserverbattleregruby", "1", WarRows.Paid("u", 3_000_000_000));
        var main = RequestLayerBase.Of(RequestLayer.Main)!;
        // The layer must be idle before it is marked busy by hand, or a request still under way
        // could be mixed up with the simulated one.
        s.Client.Until(() => !main.isSending(), 10, "the main layer free");
        main.m_isSending = true;
        // The reply goes straight to its handler, so the counts below show what a success itself
        // sends.
        Window.RES_regazitattack("1", "u&");
        Assert.Equal(ErrorList.GetErrorText(207), s.Client.Notices[^1]);
        s.Client.Until(() => Sent(s, "getazitinfo").Count == areas + 1, 10, "the area, not behind the main layer");
        Assert.Empty(s.Sent("comsumeserverbattleregruby"));
        main.m_isSending = false;
        s.Client.Until(() => user.m_JewelController.GetValue() == 3_000_000_000L, 10, "the fee's reply");
        var fee = Assert.Single(s.Sent("comsumeserverbattleregruby")).Map;
        Assert.Equal("select,UserID", string.Join(",", fee.Keys.Take(fee.Count - 2)));
    }

    [Fact]
    public void The_list_names_the_own_clan_index_first_on_any_server_but_only_the_own_server_counts_as_registered()
    {
        // Clan 7 has the player's clan index but sits on server 4; clan 8 shares the player's
        // server 0 but not the index. Neither row matches on both.
        using var s = Open(server, "getazitinfo", Head(1, state: 0, registered: 2)
            + ServerBattle.ClanEntry(7, "Namesake", "Ann", 3, 0, 9, 800, 1000, 2, 4)
            + ServerBattle.ClanEntry(8, "Others", "Bob", 2, 0, 4, 1000, 1000, 0, 0));
        Window.OpenWindow(Tables.Find_SBT_Table(1)!);
        s.Client.Until(() => Window.m_ClanList.Count == 2, 10, "the area reply");

        var rows = Window.m_SlotList!.Rows.Where(r => r.SceneObject.ActiveSelf).ToDictionary(r => r.m_pClanData!.m_ClanName!);
        // Row names are sort keys: 00000 comes before 10000, so the matching index alone puts this
        // row on top, although its server is 4.
        Assert.Equal(("00000", FloatingNotice.Text(363, CommonFuctions.GetServerName(4)), "9 / 15"), (rows["Namesake"].SceneObject.Name, rows["Namesake"].m_ClanLevel!.PlainText, rows["Namesake"].m_ClanMemberCntLabel!.PlainText));
        Assert.Equal("10000", rows["Others"].SceneObject.Name);
        // Registration needs the clan index and the server to match; 7 on server 4 fails on the
        // server.
        Assert.False(Window.isExistReg());

        // The party window's enter refuses the area the clan is not registered for.
        Window.ClickAttackBtn();
        var deck = Main.m_DeckWindowManager!;
        Assert.Equal((23, 1010, 50, Client.Stage.StageType.ServerBattle), (deck.m_pSST!.m_UseMapIndex, deck.m_pSST.m_iMGT_Index, deck.m_pSST.m_iMonsterLevel, deck.m_StageType));
        Window.m_ClanList.Add(new Client.Clan.ClanData { m_ClanIndex = 7, m_ServerIndex = Main.m_UserData!.m_SelectedServerIndex });
        Assert.True(Window.isExistReg());
        // The one clan of area 2 is not the player's. Its reply replaces the list, so the row
        // added by hand is gone and the count falls from 3 to 1.
        Answer(s, "getazitinfo", "1", Head(2, state: 0, registered: 1) + ServerBattle.ClanEntry(8, "Others", "Bob", 2, 0, 4, 1000, 1000, 0, 0));
        Window.OpenWindow(Tables.Find_SBT_Table(2)!);
        s.Client.Until(() => Window.m_ClanList.Count == 1, 10, "area 2");
        Window.ClickAttackBtn();
        var heroes = Main.m_CharacterManager!;
        heroes.SetCharacter(0, heroes.m_CharInven[0], true);
        deck.ClickEnterStage();
        Assert.Equal(ErrorList.GetErrorText(318), s.Client.Notices[^1]);
        Assert.Empty(Sent(s, "startazit"));
    }

    [Fact]
    public void The_server_reward_is_refused_in_the_battle_period_and_otherwise_asked_for_whatever_the_clan()
    {
        using var s = Open(server, "getazitinfo", Head(0, state: 0, registered: 0));
        var map = Main.m_ServerBattleMapWindow!;
        var icon = map.m_AzitMapIcons[1]!;
        icon.SetData(Tables.Find_SBT_Table(1)!);
        // The owner on server 3 is set by hand, since no map reply is scripted here; the request
        // must later carry it as OwnerServerIndex.
        Tables.Find_SBT_Table(1)!.m_OwnerServerIndex = 3;
        (map.m_AzitBattleState, map.m_AzitBattleUniqueIndex) = (1, 6);
        icon.ClickServerRewardBtn();
        s.Client.Frames(3);
        Assert.Equal((ErrorList.GetErrorText(20554), 0), (s.Client.Notices[^1], s.Sent("getserverbattleserverreward").Count));

        map.m_AzitBattleState = 0;
        // Without a clan the request still goes out and carries -1 as its ClanIndex.
        Main.m_UserData!.m_UserInfo.m_MyClanIndex = -1;
        // This total is one above the largest 32-bit int, so it must be read as 64-bit.
        s.Answer("getserverbattleserverreward", "1", WarRows.Paid("u", 2_147_483_648));
        icon.ClickServerRewardBtn();
        s.Client.Until(() => Main.m_UserData.m_JewelController.GetValue() == 2147483648L, 10, "the reward's jewels");
        var sent = Assert.Single(s.Sent("getserverbattleserverreward")).Map;
        Assert.Equal(("1", "-1", "0", "3", "6"), (sent["AttackAzitIndex"], sent["ClanIndex"], sent["ServerIndex"], sent["OwnerServerIndex"], sent["AzitBattleUniqueIndex"]));
        Assert.Equal("AttackAzitIndex,ClanIndex,ServerIndex,OwnerServerIndex,AzitBattleUniqueIndex", string.Join(",", sent.Keys.Skip(2).Take(5)));
    }

    [Fact]
    public void The_start_gives_the_boss_its_HP_from_column_1_and_changes_nothing_of_the_player_and_a_refusal_opens_nothing()
    {
        using var s = Open(server, "getazitinfo", Head(0, state: 1, registered: 1));
        Window.OpenWindow(Tables.Find_SBT_Table(0)!);
        s.Client.Until(() => Sent(s, "getazitinfo").Count == 1, 10, "the area");
        var user = Main.m_UserData!;
        // Kept to show that the start takes no jewels or gold and leaves the start count alone.
        var (count, jewels, gold) = (user.m_UserInfo.m_StageStartCnt, user.m_JewelController.GetValue(), user.m_GoldController.GetValue());

        Window.RES_startazit("5", "");
        Assert.Equal((ErrorList.GetErrorText(173), true), (s.Client.Notices[^1], Window.m_isVisible));

        // Scripted before the start because the battle sends its reports on its own once it runs.
        Answer(s, "reportreducehp", "1", WarRows.Report("u", 700, others: false));
        Window.RES_startazit("1", WarRows.Start("u", 1000));
        Assert.False(Window.m_isVisible || Main.m_ServerBattleMapWindow!.m_isVisible);
        s.Client.Until(() => s.Battle.m_ServerBattleBoss is not null, 30, "the battle's boss");
        var boss = s.Battle.m_ServerBattleBoss!;
        Assert.Equal((Client.Stage.StageType.ServerBattle, 23, 1010, 50), (s.Room.m_StageType, s.Room.m_CurSST!.m_UseMapIndex, s.Room.m_CurSST.m_iMGT_Index, s.Room.m_CurSST.m_iMonsterLevel));
        Assert.Equal((1000d, count, jewels, gold), (boss.m_CharStateValue.m_DefaultHP, user.m_UserInfo.m_StageStartCnt, user.m_JewelController.GetValue(), user.m_GoldController.GetValue()));

        // The reports go to the battle layer and bring the boss down to the clan's HP left.
        s.Client.Until(() => boss.m_CharStateValue.m_CurHP <= 700, 30, "a report's reply");
        var report = Sent(s, "reportreducehp")[0].Map;
        Assert.Equal(("7", "0"), (report["ClanIndex"], report["ServerIndex"]));
    }

    /// <summary>
    /// Both cases have a full HP of 400. With 0 left the battle is won and shows 100%; with 150
    /// left, 250 of 400 is 62.5%, shown as 62%.
    /// </summary>
    [Theory]
    [InlineData(0d, 400d, 177, true)]
    [InlineData(150d, 250d, 178, false)]
    public void An_accepted_end_shows_its_text_asks_the_reward_when_won_then_sends_the_end_notice_and_opens_the_result(double left, double credited, int text, bool won)
    {
        using var s = Open(server, "getazitinfo", Head(0, state: 1, registered: 1));
        Window.OpenWindow(Tables.Find_SBT_Table(0)!);
        s.Client.Until(() => Sent(s, "getazitinfo").Count == 1, 10, "the area");
        s.Answer("getserverbattlereward", "1", WarRows.Paid("u", 1));
        s.Answer("endserverbattle", "1", "u&");
        var jewels = Main.m_UserData!.m_JewelController.GetValue();

        Window.RES_endazit("1", WarRows.End("u", left, 400, 0, won, credited));
        var notice = text == 178 ? FloatingNotice.Text(178, "150") : ErrorList.GetErrorText(text);
        Assert.Equal(notice, s.Client.Notices[^1]);
        Assert.True(Main.m_ServerBattleResultWindow!.m_isVisible);
        // The end notice goes out last, so once it has arrived a reward request would be on record
        // too.
        s.Client.Until(() => s.Sent("endserverbattle").Count == 1, 10, "the end notice");
        var main = s.Server.Requests.Snapshot().Where(r => r.Layer == global::DevServer.ServerLayer.Main).Select(r => r.Command).ToList();
        // The commands are compared in recorded order, so a won battle must ask for the reward
        // before it sends the end notice.
        Assert.Equal(won ? ["getserverbattlereward", "endserverbattle"] : ["endserverbattle"], main.Where(c => c is "getserverbattlereward" or "endserverbattle"));
        if (won)
        {
            var reward = s.Sent("getserverbattlereward")[0].Map;
            Assert.Equal(("0", "7", "0"), (reward["AttackAzitIndex"], reward["ClanIndex"], reward["ServerIndex"]));
        }

        // The reward's row is not read: the jewels wait for the next total.
        s.Client.Frames(5);
        Assert.Equal(jewels, Main.m_UserData.m_JewelController.GetValue());
        Assert.Equal(won ? "100%" : "62%", s.Client.Label(11621));
    }

    [Fact]
    public void A_refused_end_shows_its_text_and_the_battle_s_own_result_without_a_main_request_or_a_start_count()
    {
        using var s = Open(server, "getazitinfo", Head(0, state: 1, registered: 1));
        Window.OpenWindow(Tables.Find_SBT_Table(0)!);
        s.Client.Until(() => Sent(s, "getazitinfo").Count == 1, 10, "the area");
        // Set by hand to a value that the scene's area 0 would not give, so the result shows that
        // the fallback keeps the index it finds.
        Window.m_AzitResultInfo.iAttackAzitIndex = 2;
        var battle = Main.m_BattleManager!;
        // No battle is started here, so there is no boss to read: the full HP of this start
        // record, 800, serves as both the HP left and the maximum.
        battle.SetServerStageStartInfo(Client.Modes.ModeCycle.NewStartRecord(800));
        battle.m_ClientStageStartInfo.m_TotalAttackValue = 120;
        var count = Main.m_UserData!.m_UserInfo.m_StageStartCnt;
        var before = s.Server.Requests.Count;

        Window.RES_endazit("3", "");
        s.Client.Frames(5);
        var info = Window.m_AzitResultInfo;
        Assert.Equal(ErrorList.GetErrorText(173), s.Client.Notices[^1]);
        Assert.Equal((800d, 800d, 2, 0, 120d), (info.iLeftHP, info.iMaxHP, info.iAttackAzitIndex, info.iIsMyConqure, info.iAttackPoint));
        Assert.Equal((count, before), (Main.m_UserData.m_UserInfo.m_StageStartCnt, s.Server.Requests.Count));
        Assert.True(Main.m_ServerBattleResultWindow!.m_isVisible);
    }

    /// <summary>A signed-in plain member of clan 7 ("Mine") on server 0, the battle layer answering the area with <paramref name="payload"/>.</summary>
    private static SignedInScene Open(DevServerFixture server, string command, string payload)
    {
        // The territory scene supplies clan 7, its security code and a master who is not the
        // player.
        var s = TerritoryAreaTests.Open(server);
        Main.m_UserData!.m_SelectedServerIndex = 0;
        // The reply must be in place before a window opens, as opening it sends the request.
        Answer(s, command, "1", payload);
        return s;
    }

    /// <summary>An area's row 0 on the war's fixed times: no owner unless one is named.</summary>
    private static string Head(int area, int state, int registered, int ownerClan = -1, int ownerServer = -1, string owner = "", string previous = "") =>
        ServerBattle.AreaHead(area, WarReplies.Period(state), ownerClan, ownerServer, owner, registered, previous);

    /// <summary>
    /// The rows are live data: a map reply writes owners into them, and the reward test sets one
    /// directly.
    /// </summary>
    private static Client.Data.GameTableManager Tables => Main.m_GameTableManager!;

    /// <summary>
    /// The handler ignores the request's contents and gives the same reply until the command is
    /// registered again, which is how a test switches codes midway.
    /// </summary>
    private static void Answer(SignedInScene s, string command, string result, string payload) =>
        s.Server.Register(global::DevServer.ServerLayer.ClanBattle, command, (_, _) => new global::DevServer.CommandReply(command, result, payload));

    private static IReadOnlyList<global::DevServer.RecordedRequest> Sent(SignedInScene s, string command) => s.Sent(command, global::DevServer.ServerLayer.ClanBattle);
}
