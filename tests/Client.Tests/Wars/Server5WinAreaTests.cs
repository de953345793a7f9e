/*
 * Checks the five-win area window, where players of several servers meet in one list and pay in
 * jewels. Two channels are in play: AnswerFiveWin and SentOnFiveWin serve the area and
 * registration commands, while Answer and Sent serve the fee command. The first test draws a
 * filled list and then an empty one; the second goes through registration, its fee and its
 * refusals. Answers are queued before the click that needs them, and Until waits for their effect.
 * Window and user data come from the static Main, which the "Client" collection keeps from
 * parallel use.
 */
using Client.Tests.DevServer;
using Client.Tests.Support;
using Platform.Rendering;

namespace Client.Tests.Wars;

using Client.Core;
using Client.Ui;
using Client.Wars;
using global::DevServer.Game.Wars;
using FiveWin = global::DevServer.Game.Wars.FiveWinCommands;

/// <summary>The five-win area window: the owner's server and name, the registered players' rows, the own entry, and registration for jewels.</summary>
[Collection("Client")]
public sealed class Server5WinAreaTests(DevServerFixture server) : IClassFixture<DevServerFixture>
{
    /// <summary>
    /// Holds no player entries, so it serves alone as an empty list and as the start of a filled
    /// one. The owner is on server 3.
    /// </summary>
    private static readonly string Head = FiveWin.AreaHead(0, WarReplies.Period(state: 0), new FiveWinOwner(77, 3, "[b]Owner", "Old"), 4);

    private static Server5WinBattleInfoWindow Window => Main.m_Server5WinBattleInfoWindow!;

    /// <summary>
    /// Me and Twin share user index 501 but are on servers 1 and 3. The own row therefore has to be
    /// found by index and server together; the index alone would match both.
    /// </summary>
    [Fact]
    public void The_rows_show_each_players_server_and_part_the_own_entry_first_and_the_same_index_elsewhere_is_another_player()
    {
        using var s = new SignedInScene(server, SignedInScene.FiveWinPlayer);
        s.AnswerFiveWin("getazitinfo", "1", Head
            + FiveWin.PlayerEntry(1, 501, "Me", 1000, 1000, 1)
            + FiveWin.PlayerEntry(2, 501, "Twin", 750, 1000, 3)
            + FiveWin.PlayerEntry(3, 88, "[ff0000]Bob", 0, 1000, 0));
        Window.OpenWindow(Main.m_GameTableManager!.Find_SFB_Table(0)!);
        s.Client.Until(() => Window.m_ClanList.Count == 3, 10, "the area reply");
        Assert.Equal("select,UserID,AzitIndex,ServerIndex", string.Join(",", Assert.Single(s.SentOnFiveWin("getazitinfo")).Map.Keys.Take(4)));

        // Server names are texts counted up from 333 for server 0, so the owner's server 3 gives
        // 336. The owner's tag stays literal.
        Assert.Equal(("(" + ErrorList.GetErrorText(336) + ") [b]Owner", "4", "Old", "100", "server3"),
            (s.Client.Label(12810), s.Client.Label(12812), s.Client.Label(12813), s.Client.Label(12817), Window.m_SlectedAreaImage!.SpriteName));
        Assert.Equal(("", "", ""), (s.Client.Label(12804), s.Client.Label(12815), s.Client.Label(12819)));
        Assert.Equal(ErrorList.GetErrorText(20417), Window.m_AzitStateLabel!.PlainText);

        var rows = Window.m_SlotList!.Rows.Where(r => r.SceneObject.ActiveSelf).ToDictionary(r => r.m_pClanData!.m_UserName!);
        // Twin has lost 25% and Bob all of his HP, which gives 10000 - 25 = 9975 and 10000 - 100 =
        // 9900, padded to five digits. Sorted by name, Bob comes ahead of Twin, and the own row
        // ahead of both.
        Assert.Equal(("00000", "09975", "09900"), (rows["Me"].SceneObject.Name, rows["Twin"].SceneObject.Name, rows["[ff0000]Bob"].SceneObject.Name));
        var twin = rows["Twin"];
        Assert.Equal((FloatingNotice.Text(363, ErrorList.GetErrorText(336)), "25%", "250 / 1000.0"), (twin.m_ClanLevel!.PlainText, twin.m_ConquerPercentLabel!.PlainText, twin.m_LeftHPLabel!.PlainText));

        // The clan labels keep a player record's creation values.
        Assert.Equal(("", "0 / 0", FloatingNotice.Text(212, 0), ""), (twin.m_ClanMasterNickName!.PlainText, twin.m_ClanMemberCntLabel!.PlainText, twin.m_CurRegAzitAttackMemberCntLabel!.PlainText, twin.m_RankingLabel!.PlainText));
        Assert.Equal((new Color(1f, 1f, 0f, 1f), Color.White), (rows["Me"].m_ClanNameLabel!.Color, twin.m_ClanNameLabel!.Color));
        Assert.True(Window.isExistReg());

        // On another server the player is not in the list.
        Main.m_UserData!.m_SelectedServerIndex = 2;
        // Index 501 is still in the list, for servers 1 and 3. Only the server differs, and that
        // is enough to make the entry someone else's.
        Assert.False(Window.isExistReg());
        // Put back before the next steps, since requests from this window carry the server index.
        Main.m_UserData.m_SelectedServerIndex = SignedInScene.FiveWinServer;

        // An empty list: no entry, and the party window's enter is refused.
        s.AnswerFiveWin("getazitinfo", "1", Head);
        Window.ClickUpdateConquerState();
        s.Client.Until(() => Window.m_ClanList.Count == 0, 10, "the empty reply");
        // Only active rows count as shown, here as in the dictionary above; an inactive row may
        // remain in the list.
        Assert.DoesNotContain(Window.m_SlotList.Rows, r => r.SceneObject.ActiveSelf);
        Window.ClickAttackBtn();
        // The frames give a wrongly sent start time to show up before the check that none was
        // sent.
        s.Client.Frames(3);
        Assert.Equal(ErrorList.GetErrorText(20568), s.Client.Notices[^1]);
        Assert.Empty(s.SentOnFiveWin("startazit"));
    }

    /// <summary>
    /// Registration and payment are separate commands. Success on the five-win channel triggers the
    /// fee request and a fresh area request, and a refusal must trigger neither payment nor a
    /// change of jewels.
    /// </summary>
    [Fact]
    public void A_clanless_player_registers_for_the_jewels_then_the_fee_and_the_area_are_asked_at_once_and_refusals_ask_no_fee()
    {
        using var s = new SignedInScene(server, SignedInScene.FiveWinPlayer);
        s.AnswerFiveWin("getazitinfo", "1", Head);
        Window.OpenWindow(Main.m_GameTableManager!.Find_SFB_Table(0)!);
        // The price label is part of the wait because the click measures the jewels against the
        // fee of 100.
        s.Client.Until(() => s.SentOnFiveWin("getazitinfo").Count == 1 && Window.m_RegBtnPriceLabel!.PlainText == "100", 10, "the area reply");
        var jewels = Main.m_UserData!.m_JewelController;

        // One jewel short of the fee: the click is refused on the client and no registration goes
        // out.
        jewels.SetValue(99);
        Window.ClickRegBtn();
        s.Client.Frames(3);
        Assert.Equal(ErrorList.GetErrorText(123), s.Client.Notices[^1]);
        Assert.Empty(s.SentOnFiveWin("regazitattack"));

        jewels.SetValue(100);
        s.AnswerFiveWin("regazitattack", "1", "u&");
        // The new total comes with the fee's reply, not the registration's. Three billion exceeds
        // the 32-bit limit of 2,147,483,647, so it arrives intact only if read as 64-bit.
        s.Answer("comsumeserver5winbattleregruby", "1", WarRows.Paid("u", 3_000_000_000));
        Window.ClickRegBtn();
        // The fee and the area are asked for independently, so the wait covers both and assumes no
        // order between them.
        s.Client.Until(() => s.SentOnFiveWin("getazitinfo").Count == 2 && jewels.GetValue() == 3_000_000_000L, 10, "the fee and the area");
        var sent = Assert.Single(s.SentOnFiveWin("regazitattack")).Map;
        Assert.Equal("select,UserID,AttackAzitIndex,UserIndex,ServerIndex,UserNickName", string.Join(",", sent.Keys.Take(6)));
        Assert.Equal(("0", "501", "1", "Me"), (sent["AttackAzitIndex"], sent["UserIndex"], sent["ServerIndex"], sent["UserNickName"]));
        Assert.Equal("select,UserID", string.Join(",", Assert.Single(s.Sent("comsumeserver5winbattleregruby")).Map.Keys.Take(2)));
        Assert.Contains(ErrorList.GetErrorText(207), s.Client.Notices);

        foreach (var (code, text) in new[] { ("2", 175), ("3", 176), ("4", 125) })
        {
            s.AnswerFiveWin("regazitattack", code, "");
            Window.ClickRegBtn();
            // The jewels now far exceed the fee, so each click reaches the server. The texts
            // differ from one code to the next, so an old notice cannot end the wait.
            s.Client.Until(() => s.Client.Notices.Count > 0 && s.Client.Notices[^1] == ErrorList.GetErrorText(text), 10, "code " + code);
        }

        // Still the one request from the success above: none of the three refusals asked for the
        // fee.
        Assert.Single(s.Sent("comsumeserver5winbattleregruby"));
    }
}
