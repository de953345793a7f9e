/*
 * Runs the main layer's own request coroutines against the local server and checks both
 * directions: the exact keys and values sent, and what the reply changes in the game state. Each
 * test prepares static state on Main, registers an answer, runs the request through LayerScene,
 * then reads the recorded request and the lists or counters. Main is static and the server fixture
 * is shared by the class, so the constructor clears the recorded requests and builds a new scene
 * for each test, and the Client collection prevents parallel runs.
 */
using System.Collections;
using Client.Tests.DevServer;
using DevServer;

namespace Client.Tests.Net.Layers;

using Client.Data;
using Client.Net;

/// <summary>The main layer's own requests and replies against the dev server.</summary>
[Collection("Client")]
public sealed class OwnRequestTests : IClassFixture<DevServerFixture>, IDisposable
{
    private readonly DevServerFixture _server;
    private readonly LayerScene _scene;

    public OwnRequestTests(DevServerFixture server)
    {
        _server = server;
        _server.Requests.Clear();
        _scene = new LayerScene(server);
    }

    /// <summary>
    /// Each row holds the coroutine's name, the command it must send, its one extra key and the
    /// value expected under that key. The coupon takes a number, which is sent as the text "3".
    /// </summary>
    public static TheoryData<string, string, string, string> Purchases => new()
    {
        { nameof(PHPServerLayer.REQ_BuyGold), "buygold", "productId", "gold-1" },
        { nameof(PHPServerLayer.REQ_BuyPotion), "buypotion", "productId", "gold-1" },
        { nameof(PHPServerLayer.REQ_BuyTicket), "buyticket", "productId", "gold-1" },
        { nameof(PHPServerLayer.REQ_SummonStone), "buysummonstone", "productId", "gold-1" },
        { nameof(PHPServerLayer.REQ_buymitbox), "buymitbox", "productId", "gold-1" },
        { nameof(PHPServerLayer.REQ_ExChangeCoupon), "exchangecoupon", "ChangeCnt", "3" },
    };

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Other_players_go_to_the_list_of_their_row_kind_with_ratings_as_read()
    {
        // This is the source of the ClanIndex "12" expected in the request below; the 12 in the
        // friend's row is a separate value, the clan level.
        Main.m_UserData!.m_UserInfo.m_MyClanIndex = 12;
        _server.Register(ServerLayer.Main, "otheruserinfo", (_, _) =>
            CommandReply.Ok(Row("friend-a", "0", "12") + Row("member-b", "2", "3")));

        _scene.Finish(_scene.Start(_scene.MainLayer.REQ_OtherUserInfo(string.Empty, FriendType.ClanMember)));

        var sent = Assert.Single(_server.Requests.Of(ServerLayer.Main, "otheruserinfo")).Map;
        // Compares the order as well as the names. The two login keys come last because they are
        // added when the request is encrypted.
        Assert.Equal(["select", "UserID", "OtherUserIDArray", "ClanIndex", "FriendType", "UserIDLoginKey", "LoginKey"], sent.Keys);
        Assert.Equal((string.Empty, "12", "2", "77"), (sent["OtherUserIDArray"], sent["ClanIndex"], sent["FriendType"], sent["LoginKey"]));

        var friend = Assert.Single(Main.m_FriendManager!.m_FriendList);
        // The experience is above the int range, so reading it as an int would fail here. The
        // other values are exact in binary, so comparing them for equality is sound.
        Assert.Equal(("friend-a", "name friend-a", 12, 9000000000L, 1.5, 0.25f), (friend.m_UserID, friend.m_UserName, friend.m_ClanLevel, friend.m_Exp, friend.m_AzitBattleAttackPoint, friend.m_fPetExp));
        Assert.Equal((2400.75, 1812.5), (friend.m_MaxBattleRating, friend.m_CurBattleRating));
        // "4,5" arrives whole because only the backtick separates columns. The 34 is the filler
        // that Row puts into the last column.
        Assert.Equal(("4,5", "hello", 34), (friend.m_ArtifactState, friend.m_FriendMessage, friend.m_iRubyDungeonGetRubyCnt));
        // The request asked for clan members, yet friend-a went to the friend list: the kind in
        // each row chooses the list, not the type that was requested.
        Assert.Equal("member-b", Assert.Single(Main.m_Clan_Member_Window!.m_MemberList).m_UserID);
    }

    [Fact]
    public void Each_of_the_four_row_kinds_reaches_its_own_list_and_another_kind_none()
    {
        // The row of kind 7 stands between valid ones, so the test also shows that an unknown kind
        // is skipped without ending the rows after it.
        _server.Register(ServerLayer.Main, "otheruserinfo", (_, _) =>
            CommandReply.Ok(Row("friend-a", "0", "1") + Row("asker-b", "1", "1") + Row("stranger", "7", "1") + Row("member-c", "2", "1") + Row("applicant-d", "3", "1")));

        _scene.Finish(_scene.Start(_scene.MainLayer.REQ_OtherUserInfo(string.Empty, FriendType.Friend)));

        Assert.Equal(
            ["friend-a", "asker-b", "member-c", "applicant-d"],
            new[]
            {
                Assert.Single(Main.m_FriendManager!.m_FriendList).m_UserID,
                Assert.Single(Main.m_OtherFriendManager!.m_OtherFriendList).m_UserID,
                Assert.Single(Main.m_Clan_Member_Window!.m_MemberList).m_UserID,
                Assert.Single(Main.m_Clan_ClanMaster_Window!.m_WantJoinUserList).m_UserID,
            });
    }

    [Fact]
    public void A_row_that_does_not_parse_refuses_the_whole_reply_and_no_list_changes()
    {
        // The bad row comes last: its clan level "lots" is not a number. A handler that stored
        // rows while reading would already have added friend-a and member-b, so everything has to
        // be parsed before anything is stored.
        _server.Register(ServerLayer.Main, "otheruserinfo", (_, _) =>
            CommandReply.Ok(Row("friend-a", "0", "12") + Row("member-b", "2", "3") + Row("applicant-c", "3", "lots")));

        _scene.Finish(_scene.Start(_scene.MainLayer.REQ_OtherUserInfo(string.Empty, FriendType.ClanMember)));

        Assert.Empty(Main.m_FriendManager!.m_FriendList);
        Assert.Empty(Main.m_Clan_Member_Window!.m_MemberList);
        Assert.Empty(Main.m_Clan_ClanMaster_Window!.m_WantJoinUserList);
        Assert.True(_scene.Client.Logged("RES_OtherUserInfo of 'otheruserinfo' on the main layer failed"));
    }

    /// <summary>
    /// Counts start at 1. An empty value is skipped, so "5,,7" gives 5, 1, 7, but an unreadable one
    /// ends the list: "5,x,7" gives 5, 1, 1 and the 7 is not reached. Result "0" shows the fail
    /// notice, and "2" changes nothing and shows nothing.
    /// </summary>
    [Theory]
    [InlineData("1", "5,,7", new[] { 5, 1, 7 }, false)]
    [InlineData("1", "5", new[] { 5, 1, 1 }, false)]
    [InlineData("1", "5,x,7", new[] { 5, 1, 1 }, false)]
    [InlineData("0", "5,5,5", new[] { 1, 1, 1 }, true)]
    [InlineData("2", "5,5,5", new[] { 1, 1, 1 }, false)]
    public void Material_counts_are_set_where_the_list_has_a_value(string result, string list, int[] expected, bool fail)
    {
        var rows = _scene.Materials(1, 1, 1);
        // Sends two rows to show that the last one counts: the 9s of the first must not appear in
        // any expected result.
        _server.Register(ServerLayer.Main, "getmitstate", (_, _) => CommandReply.Of(result, "old`9,9,9`&x`" + list + "`&"));

        // The material, equipment and farm windows start it by name.
        _scene.MainLayer.GetMITState();
        // GetMITState starts the coroutine itself, so there is nothing to hand to Finish. Both
        // conditions are needed, since isSending can be false before the request has gone out as
        // well as after the reply.
        _scene.Client.Until(() => _server.Requests.Count == 1 && !_scene.MainLayer.isSending());
        _scene.Client.Frames();

        Assert.Equal(expected, rows.Select(r => r.m_CurCnt));
        Assert.Equal(fail ? ["fail"] : [], _scene.Notices);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void The_stage_end_reports_the_counts_of_the_side_that_decides_and_moves_the_achievement_counters(int isClear)
    {
        // One achievement for each of the indexes 0, 1 and 2, with the counters starting at 0, so
        // the final counts show which of them the stage end moved.
        var achievements = new[] { 0, 1, 2 }.Select(i => new AchievementTable { index = i }).ToArray();
        _scene.Tables.m_ACV = achievements;
        var battle = Main.m_BattleManager!;
        // The server's side gets 500 and 60 and the client's 20 and 3, so the values in the
        // request tell which side was used.
        battle.m_ServerStageStartInfo.m_DropCoinCnt = 500;
        battle.m_ServerStageStartInfo.m_ExpValue = 60;
        // Setting fields on the returned object is enough, because the request reads them from
        // that same object.
        var client = battle.GetClientStageStartInfo();
        (client.m_DropCoinCnt, client.m_ExpValue, client.m_isClear, client.m_StageIndex) = (20, 3, isClear, 47);
        client.m_ItemDropCnt = [1, 0, 2, 0];
        Main.m_UserData!.m_UserInfo.m_BattleRating = 1234.5;
        Main.m_UserData.m_UserInfo.m_StageStartCnt = 8;
        // Answers with a different word, so the handler for stageclear does not run and the
        // counters below show only what sending the request did.
        _server.Register(ServerLayer.Main, "stageclear", (_, _) => new CommandReply("probe", "1", string.Empty));

        _scene.Finish(_scene.Start(_scene.MainLayer.REQ_StageClear()));

        var sent = Assert.Single(_server.Requests.Of(ServerLayer.Main, "stageclear")).Map;
        Assert.Equal(
            ["select", "UserID", "isEliteDungeon", "isEliteNormalDungeon", "WMTIndex", "MonsterLevel", "StageStartCnt", "CurBattleRating", "ItemDropCnt", "DropCoinCnt", "ExpValue", "isClear", "StageIndex", "CurSelectedChar", "UserIDLoginKey", "LoginKey"],
            sent.Keys);
        Assert.Equal(("0", "0", "1", "8", "1234.5", "1,0,2,0"), (sent["isEliteDungeon"], sent["WMTIndex"], sent["MonsterLevel"], sent["StageStartCnt"], sent["CurBattleRating"], sent["ItemDropCnt"]));
        // A cleared stage reports the server's counts, 500 and 60; a lost one reports the
        // client's, 20 and 3.
        Assert.Equal(isClear == 1 ? ("500", "60") : ("20", "3"), (sent["DropCoinCnt"], sent["ExpValue"]));
        Assert.Equal((isClear.ToString(System.Globalization.CultureInfo.InvariantCulture), "47"), (sent["isClear"], sent["StageIndex"]));
        // Counter 0 moves at every stage end, counter 1 only on a clear and counter 2 only on a
        // loss.
        Assert.Equal(isClear == 1 ? [1, 1, 0] : [1, 0, 1], achievements.Select(a => a.m_CurCnt));
    }

    [Theory]
    [MemberData(nameof(Purchases))]
    public void Purchases_and_the_coupon_send_their_one_key(string routine, string command, string key, string value)
    {
        _server.Register(ServerLayer.Main, command, (_, _) => CommandReply.Error("server says no"));
        var layer = _scene.MainLayer;
        // Found by name, so a renamed coroutine breaks the Purchases rows at compile time through
        // nameof. Invoke does not turn a string into an int, which is why the coupon gets the
        // number 3 instead of its text.
        var body = (IEnumerator)typeof(PHPServerLayer).GetMethod(routine)!.Invoke(layer, [command == "exchangecoupon" ? 3 : value])!;

        _scene.Finish(_scene.Start(body));

        var sent = Assert.Single(_server.Requests.Of(ServerLayer.Main, command)).Map;
        Assert.Equal(["select", "UserID", key, "UserIDLoginKey", "LoginKey"], sent.Keys);
        Assert.Equal(value, sent[key]);

        // The coupon's reply is never read.
        Assert.Equal(command == "exchangecoupon" ? [] : ["server says no"], _scene.Notices);
    }

    private static string Row(string id, string kind, string clanLevel)
    {
        // Fills 35 columns with their own positions, 0 to 34, so a value read from the wrong
        // column shows up as that column's number. The columns set below are those that need a
        // particular value or type.
        var columns = Enumerable.Range(0, 35).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        columns[0] = id;
        columns[1] = "name " + id;
        columns[2] = clanLevel;
        columns[4] = "9000000000";
        columns[7] = "1.5";
        columns[12] = "2400.75";
        columns[13] = "1812.5";
        columns[19] = "0.25";
        columns[20] = "4,5";
        columns[21] = "hello";
        columns[22] = kind;
        return string.Join('`', columns) + "&";
    }
}
