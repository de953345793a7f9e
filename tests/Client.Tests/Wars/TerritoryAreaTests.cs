/*
 * Checks the territory area window: how an area reply becomes prices, a state text and clan rows,
 * and when a registration is sent. The tests script replies on the dev server, trigger them by
 * opening the window or clicking, and wait for an effect before checking. Area replies are built
 * from the shared Head, with clan rows added behind it. Open prepares the player as a plain member
 * of clan 7; the server battle and siege tests build on it, so a change to its values reaches them
 * too.
 */
using Client.Tests.DevServer;
using Client.Tests.Support;

namespace Client.Tests.Wars;

using Client.Core;
using Client.Wars;
using global::DevServer.Game.Wars;
using Territory = global::DevServer.Game.Wars.TerritoryCommands;

/// <summary>The territory area window: prices from the level row, the registered clans' rows, and the registration's checks and codes.</summary>
[Collection("Client")]
public sealed class TerritoryAreaTests(DevServerFixture server) : IClassFixture<DevServerFixture>
{
    /// <summary>
    /// It announces 3 registered clans, yet replies with four rows or none are built on it: the
    /// list's length follows the rows, not this number.
    /// </summary>
    private static readonly string Head = WarReplies.AreaHead(0, state: 0, registered: 3, previous: "Old");

    private static AzitInfoWindow Window => Main.m_AzitInfoWindow!;

    [Fact]
    public void The_rows_show_what_each_clan_took_named_for_the_grid_with_the_own_clan_first()
    {
        using var s = Open(server);
        // HP left and full HP are 1000/1000, 750/1000, 1000/1000 and 5/0; the last pair tests a
        // full HP of zero.
        s.Answer("getazitinfo", "1", Head
            + Territory.ClanEntry(7, "Mine", "Me", 2, 0, 3, 1000, 1000, 1)
            + Territory.ClanEntry(8, "Quarter", "[b]Bob", 6, 0, 4, 750, 1000, 2)
            + Territory.ClanEntry(9, "Fresh", "Ann", 1, 0, 1, 1000, 1000, 0)
            + Territory.ClanEntry(10, "Broken", "Cid", 1, 0, 1, 5, 0, 0));
        Window.OpenWindow(Main.m_GameTableManager!.Find_AZT_Table(0)!);
        s.Client.Until(() => Window.m_ClanList.Count == 4, 10, "the area reply");

        // Prices from level 50's row: 12250 / 1000, the fee 500, the attack 110 × 10.
        Assert.Equal(("12", "500", "1,100"), (s.Client.Label(6411), s.Client.Label(6417), s.Client.Label(6415)));
        Assert.Equal((500, 1100), (Window.m_iRegPrice, Window.m_iAttackPrice));
        Assert.Equal(ErrorList.GetErrorText(20417), Window.m_AzitStateLabel!.PlainText);
        var rows = Window.m_SlotList!.Rows.Where(r => r.SceneObject.ActiveSelf).ToDictionary(r => r.m_pClanData!.m_ClanName!);
        Assert.Equal("00000", rows["Mine"].SceneObject.Name);
        // 250 of 1000 HP is taken, so 25%. The row's name is the sort key 10000 - 25 = 9975,
        // padded to five digits so that text order equals number order; a clan that took more
        // sorts earlier.
        Assert.Equal(("09975", 0.25f, "25%", "250 / 1000.0"), (rows["Quarter"].SceneObject.Name, rows["Quarter"].m_ConquerGauge!.Value, rows["Quarter"].m_ConquerPercentLabel!.PlainText, rows["Quarter"].m_LeftHPLabel!.PlainText));
        Assert.Equal(("10000", "0%", "0 / 1000.0"), (rows["Fresh"].SceneObject.Name, rows["Fresh"].m_ConquerPercentLabel!.PlainText, rows["Fresh"].m_LeftHPLabel!.PlainText));
        // With a full HP of 0 there is no share to work out, so the row counts as nothing taken.
        Assert.Equal(("10000", 0f, "0%"), (rows["Broken"].SceneObject.Name, rows["Broken"].m_ConquerGauge!.Value, rows["Broken"].m_ConquerPercentLabel!.PlainText));
        Assert.Equal(("4 / 30", "[b]Bob"), (rows["Quarter"].m_ClanMemberCntLabel!.PlainText, rows["Quarter"].m_ClanMasterNickName!.PlainText));

        // The list is by HP left, the most first.
        var names = Window.m_ClanList.Select(c => c.m_ClanName!).ToList();
        // Fresh and Mine both have 1000 HP left, so their order is open and the two names are
        // sorted before comparing.
        Assert.Equal("Fresh,Mine|Quarter|Broken", string.Join(",", names.Take(2).Order()) + "|" + names[2] + "|" + names[3]);

        // A garbled row leaves the list as it was.
        s.Answer("getazitinfo", "1", Head + "11`Bad`X`one`0`1`5`10`0&");
        Window.ClickUpdateConquerState();
        s.Client.Until(() => s.Sent("getazitinfo").Count == 2, 10, "the garbled reply");
        // The request count can rise before the client has dealt with the reply, so a few more
        // frames are needed to show that the list stays.
        s.Client.Frames(3);
        Assert.Equal(4, Window.m_ClanList.Count);

        // A reply with no clans hides every row.
        s.Answer("getazitinfo", "1", Head);
        Window.ClickUpdateConquerState();
        s.Client.Until(() => Window.m_ClanList.Count == 0, 10, "the empty reply");
        Assert.DoesNotContain(Window.m_SlotList.Rows, r => r.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Only_a_master_or_co_master_with_the_fee_registers_and_each_code_shows_its_text()
    {
        using var s = Open(server);
        s.Answer("getazitinfo", "1", Head);
        Window.OpenWindow(Main.m_GameTableManager!.Find_AZT_Table(0)!);
        s.Client.Until(() => Window.m_iRegPrice == 500, 10, "the area reply");
        var user = Main.m_UserData!;
        var clan = user.m_MyClanData;
        // Exactly the fee, so the refusal with text 168 comes from the rank.
        user.m_GoldController.SetValue(500);

        Window.ClickRegBtn();
        s.Client.Frames(3);
        Assert.Equal(ErrorList.GetErrorText(168), s.Client.Notices[^1]);
        Assert.Empty(s.Sent("regazitattack"));

        // The co-master's ID is enough; the master stays someone else.
        clan.m_CoMasterUserID = user.m_UserInfo.m_ID;
        s.Answer("regazitattack", "1", WarRows.Paid("u", 77));
        Window.ClickRegBtn();
        s.Client.Until(() => s.Sent("getazitinfo").Count == 2, 10, "the area asked again");
        var sent = Assert.Single(s.Sent("regazitattack")).Map;
        Assert.Equal(("0", "7", "4242"), (sent["AttackAzitIndex"], sent["ClanIndex"], sent["ClanSecurityCode"]));
        // The reply's 77 becomes the gold as it is; taking the fee from 500 on the client would
        // give 0.
        Assert.Equal(77, user.m_GoldController.GetValue());
        Assert.Equal(ErrorList.GetErrorText(207), s.Client.Notices[^1]);

        // 77 would no longer cover the fee, and the client would refuse before the server's code
        // could arrive.
        user.m_GoldController.SetValue(500);
        foreach (var (code, text) in new[] { ("2", 175), ("3", 176), ("4", 125) })
        {
            s.Answer("regazitattack", code, "");
            Window.ClickRegBtn();
            s.Client.Until(() => s.Client.Notices.Count > 0 && s.Client.Notices[^1] == ErrorList.GetErrorText(text), 10, "code " + code);
        }

        user.m_GoldController.SetValue(499);
        var before = s.Sent("regazitattack").Count;
        Window.ClickRegBtn();
        s.Client.Frames(3);
        // Text 125 is already the last notice from code 4, so the unchanged request count is what
        // shows that 499 is refused before sending.
        Assert.Equal((ErrorList.GetErrorText(125), before), (s.Client.Notices[^1], s.Sent("regazitattack").Count));
    }

    /// <summary>A signed-in player of clan 7 ("Mine"), its records as a plain member.</summary>
    internal static SignedInScene Open(DevServerFixture server)
    {
        var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.UntilLobby();
        var user = Main.m_UserData!;
        (user.m_UserInfo.m_MyClanIndex, user.m_UserInfo.m_MyClanName) = (7, "Mine");
        var clan = user.m_MyClanData;
        (clan.m_ClanIndex, clan.m_ClanSecurityCode, clan.m_MasterUserID, clan.m_CoMasterUserID) = (7, 4242, "someone", "");
        return s;
    }
}
