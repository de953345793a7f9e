/*
 * Checks the private territory area window against canned server replies, from the reply's text
 * through to labels, rows, notices and sent requests. Each test opens its own SignedInScene,
 * queues an answer for a command with Answer, opens the window on area 0 and waits with Until for
 * the reply to show. Answers must be queued before the call that sends the command. The window is
 * reached through the static Main, so the tests share the "Client" collection, whose tests xUnit
 * does not run in parallel.
 */
using Client.Tests.DevServer;
using Client.Tests.Support;

namespace Client.Tests.Wars;

using Client.Core;
using Client.Wars;
using global::DevServer.Game.Wars;
using Private = global::DevServer.Game.Wars.PrivateCommands;

/// <summary>The private territory area: the players' rows, and the registration's checks and codes.</summary>
[Collection("Client")]
public sealed class PrivateTerritoryAreaTests(DevServerFixture server) : IClassFixture<DevServerFixture>
{
    private static PrivateAzitInfoWindow Window => Main.m_PrivateAzitInfoWindow!;

    /// <summary>
    /// One area reply with three players feeds both the head labels and the list. The own row is
    /// named 00000 whatever its HP; the other names rise with the HP left, so u2 with 750 of 1000
    /// comes before u3 with all of it.
    /// </summary>
    [Fact]
    public void The_rows_are_players_by_HP_left_named_for_the_grid_with_the_own_row_first()
    {
        using var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.UntilLobby();
        var me = Main.m_UserData!.m_UserInfo.m_ID;
        s.Answer("getprivateazitinfo", "1", WarReplies.AreaHead(0, state: 1, registered: 3, owner: 5, ownerName: "[b]Old", previous: "Older")
            + Private.PlayerEntry(1, me!, "Newcomer", "", 1, 0, 1000, 1000)
            + Private.PlayerEntry(2, "u2", "[i]Ann", "Dawn", 4, 2, 750, 1000)
            + Private.PlayerEntry(3, "u3", "Bob", "", 0, 0, 1000, 1000));
        Window.OpenWindow(Main.m_GameTableManager!.Find_PAZ_Table(0)!);
        s.Client.Until(() => Window.m_UserList.Count == 3, 10, "the area reply");

        // Level 40's row: the fee 400, the attack 90 × 10, 7800 / 1000; the owner is held, so 20418.
        Assert.Equal(("400", "900", "7", "50"), (s.Client.Label(12317), s.Client.Label(12315), s.Client.Label(12311), s.Client.Label(12319)));
        Assert.Equal(("[b]Old", "3", "Older", ErrorList.GetErrorText(20418)), (s.Client.Label(12310), s.Client.Label(12312), s.Client.Label(12313), s.Client.Label(12318)));
        Assert.Equal("ui_personalworld_0", Window.m_SlectedAreaImage!.SpriteName);
        Assert.Equal(string.Empty, s.Client.Label(12323));

        var rows = Window.m_SlotList!.Rows.Where(r => r.SceneObject.ActiveSelf).ToDictionary(r => r.m_pUserInfo!.m_ID!);
        Assert.Equal(("00000", WarColors.Own), (rows[me!].SceneObject.Name, rows[me!].m_ClanNameLabel!.Color));
        // u2 has lost 250 of 1000, hence 25%, and the name fits 10000 minus that percentage padded
        // to five digits: 09975. The bracketed tag must survive as plain text.
        Assert.Equal(("09975", "[i]Ann", "2", "4", "25%"), (rows["u2"].SceneObject.Name, rows["u2"].m_ClanNameLabel!.PlainText, rows["u2"].m_ClanMasterNickName!.PlainText, rows["u2"].m_ClanMemberCntLabel!.PlainText, rows["u2"].m_ConquerPercentLabel!.PlainText));
        Assert.Equal("10000", rows["u3"].SceneObject.Name);
        // The data list runs the other way from the row names: u2, with the least HP left, is last
        // here although it came second in the reply.
        Assert.Equal("u2", Window.m_UserList[^1].m_ID);
    }

    /// <summary>
    /// Takes the registration button through its refusals on the client, one paid success and the
    /// server's refusal codes. Gold is set by hand before each stage, so only the rule under test
    /// can decide the outcome.
    /// </summary>
    [Fact]
    public void Anyone_registers_with_the_fee_except_the_owner_and_each_code_shows_its_text()
    {
        using var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.UntilLobby();
        s.Answer("getprivateazitinfo", "1", WarReplies.AreaHead(0, state: 0, registered: 0, owner: 17, ownerName: "Newcomer"));
        Window.OpenWindow(Main.m_GameTableManager!.Find_PAZ_Table(0)!);
        // The click compares gold with the fee from the reply, so the fee must have arrived first.
        s.Client.Until(() => Window.m_iRegPrice == 400, 10, "the area reply");
        var user = Main.m_UserData!;
        user.m_GoldController.SetValue(400);

        // The player's own area: text 20561, nothing sent.
        Window.ClickRegBtn();
        // A few frames pass so that a wrongly sent request would have time to appear before the
        // check for none.
        s.Client.Frames(3);
        Assert.Equal(ErrorList.GetErrorText(20561), s.Client.Notices[^1]);
        Assert.Empty(s.Sent("regprivateazitattack"));

        // Someone else's: gold equal to the fee sends; the new total, the area again and 207.
        s.Answer("getprivateazitinfo", "1", WarReplies.AreaHead(0, state: 0, registered: 0, owner: 18, ownerName: "Rex"));
        Window.ClickUpdateConquerState();
        s.Client.Until(() => Main.m_GameTableManager.Find_PAZ_Table(0)!.m_OwnerUserName == "Rex", 10, "the new owner");
        s.Answer("regprivateazitattack", "1", WarRows.Paid("u", 0));
        Window.ClickRegBtn();
        // Three requests in all: the opening, the update click above and the one that follows a
        // successful registration.
        s.Client.Until(() => s.Sent("getprivateazitinfo").Count == 3, 10, "the area asked again");
        Assert.Equal("select,UserID,AttackAzitIndex", string.Join(",", Assert.Single(s.Sent("regprivateazitattack")).Map.Keys.Take(3)));
        Assert.Equal((0L, ErrorList.GetErrorText(207)), (user.m_GoldController.GetValue(), s.Client.Notices[^1]));

        // The paid reply set gold to 0. Without the fee in hand again the click would stop on the
        // client with text 125, which is also the text for code 4.
        user.m_GoldController.SetValue(400);
        foreach (var (code, text) in new[] { ("2", 175), ("3", 20562), ("4", 125) })
        {
            s.Answer("regprivateazitattack", code, "");
            Window.ClickRegBtn();
            // Each code's text differs from the one before it, so an older notice cannot end the
            // wait early.
            s.Client.Until(() => s.Client.Notices.Count > 0 && s.Client.Notices[^1] == ErrorList.GetErrorText(text), 10, "code " + code);
        }

        user.m_GoldController.SetValue(399);
        // 399 is one short of the fee. Text 125 is already the last notice from code 4, so the
        // unchanged request count is what shows that nothing was sent.
        var before = s.Sent("regprivateazitattack").Count;
        Window.ClickRegBtn();
        s.Client.Frames(3);
        Assert.Equal((ErrorList.GetErrorText(125), before), (s.Client.Notices[^1], s.Sent("regprivateazitattack").Count));
    }
}
