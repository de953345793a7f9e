/*
 * Covers login from the request to the state it leaves behind. Some tests send a real login
 * through the dev server or a scripted answer, others pass a row directly to the reply handler,
 * and the deck tests call the text parser alone. Together they hold the reply to one rule: a reply
 * is written when its code is "1" and every row reads whole, and otherwise the player state stays
 * as it was. The scene starts before login, so untouched state has known values: no id, key -1, no
 * jewels and no deck list.
 */
using Client.Tests.DevServer;
using Client.Tests.Net.Layers;
using DevServer;
using Platform.Devices;
using Platform.Scene;

namespace Client.Tests.Net.Login;

using Client.Core;
using Client.Net;
using Client.Ui;

/// <summary>The login request and its reply of 118 columns, against the dev server and with rows of the test's own.</summary>
[Collection("Client")]
public sealed class LoginReplyTests : IClassFixture<DevServerFixture>, IDisposable
{
    private readonly SignedInScene _scene;

    /// <summary>
    /// xUnit builds the class anew for each case, so no case sees the state another one wrote; only
    /// the server fixture is shared.
    /// </summary>
    public LoginReplyTests(DevServerFixture server) => _scene = new SignedInScene(server, SignedInScene.BeforeLogin);

    // Each case: what is wrong, the payload, and the log text that tells it.
    public static TheoryData<string, string, string> BadReplies => new()
    {
        { "short row", string.Join('`', SampleLoginRow.Columns()[..117]) + "&", "has 117 columns" },
        { "int column not a number", SampleLoginRow.Text((15, "lots")), "column 15 is not an integer" },
        { "long column out of range", SampleLoginRow.Text((16, "99999999999999999999")), "column 16 is not a 64-bit integer" },
        { "float column not a number", SampleLoginRow.Text((93, "1.5.2")), "column 93 is not a finite" },
        { "float column NaN", SampleLoginRow.Text((93, "NaN")), "column 93 is not a finite" },
        { "float column infinite", SampleLoginRow.Text((29, "Infinity")), "column 29 is not a finite" },
        { "float column too large", SampleLoginRow.Text((94, "1e39")), "column 94 is not a finite" },
        { "double column too large", SampleLoginRow.Text((5, "1e309")), "column 5 is not a finite" },
        { "server clock NaN", SampleLoginRow.Text((44, "NaN")), "column 44 is not a finite" },
        { "date column not a date", SampleLoginRow.Text((75, "someday")), "column 75 is not a date" },
        { "deck entry not a number", SampleLoginRow.Text((109, "3,x,5")), "Login reply refused" },
        { "second row short", SampleLoginRow.Text((15, "500")) + "a`b`c&", "row 1 has 3 columns" },
        { "no row", string.Empty, "Login reply refused" },
        { "garbage", "<html>not a reply</html>", "could not be decrypted" },
    };

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_login_against_the_dev_server_fills_the_player_state_and_sends_no_user_id()
    {
        // Opened first, so that the inactive panel after login proves the login closed it.
        Main.m_LobbyBGWindow!.OpenWindow();
        Assert.Equal("1", _scene.LogIn());
        Assert.False(UI_IDManager.FindInID<SceneObject>(LobbyBGWindow.MainPanelID)!.ActiveSelf);

        var sent = Assert.Single(_scene.Server.Requests.Of(ServerLayer.Main, "login")).Map;
        // The exact key list is the check that no user id is sent: an added "UserID" would fail
        // here.
        Assert.Equal(["select", "GoogleID", "GoogleUserNickName", "UserNickName", "UserIDLoginKey", "LoginKey"], sent.Keys);
        // Before any login there is no account id, so UserIDLoginKey is null and LoginKey is still
        // -1.
        Assert.Equal((_scene.SignInId, "DeviceLogin", string.Empty, null, "-1"),
            (sent["GoogleID"], sent["GoogleUserNickName"], sent["UserNickName"], sent["UserIDLoginKey"], sent["LoginKey"]));

        var data = _scene.Data;
        var user = data.m_UserInfo;
        Assert.Equal(string.Empty, user.m_NickName);
        Assert.Matches("^[0-9]+$", user.m_ID);
        Assert.Equal(12, user.m_SecurityCode.Length);
        // -1 is the value before login, so anything else shows that a key arrived.
        Assert.NotEqual(-1, data.iLoginKey);
        Assert.Equal((1000L, 50000L, 5L), (data.m_JewelController.GetValue(), data.m_GoldController.GetValue(), data.m_RaidTicketController.GetValue()));
        Assert.Equal((-1, -1, 0), (user.m_MyClanIndex, data.iGetDayRewardArrayIndex, data.m_MaintenanceStruct.ServerState));
        Assert.Equal("111", data.m_MaintenanceStruct.LimitEnterBundleVersion);
        Assert.Equal(4, data.m_CurSelectedCharServerData.Split(',').Length);
        Assert.True(Main.m_ServerTime > 1_700_000_000);
        Assert.True(data.GetiTimeRaidTicketLastGetTime);

        var heroes = Main.m_CharacterManager!;
        Assert.Equal(480, heroes.m_CurDeckCharUniqueIndex20!.Length);
        // Only the inn's first preset (deck 20) holds the party a new account starts with.
        Assert.Equal(data.m_CurSelectedCharServerData, string.Join(',', heroes.m_CurDeckCharUniqueIndex20[80..84]));
        // The other 476 of the 480 entries must be -1, the mark for an empty place.
        Assert.All(heroes.m_CurDeckCharUniqueIndex20.Where((_, i) => i is < 80 or >= 84), e => Assert.Equal(-1, e));
        Assert.Equal(120, heroes.m_CurDeckPetIndex!.Length);
        Assert.Equal(30, Main.m_FriendManager!.m_ServerFriendMaxCnt);
        Assert.Equal(1000, Main.m_RefiningWindow!.m_ServerRefinePrice);
        Assert.True(Main.m_AzitMapWindow!.m_NextAzitBattleEndTime - Main.m_AzitMapWindow.m_NextAzitBattleTime == 900);

        // The next request carries the account and its key.
        _scene.Run(heroes.REQ_GetCharInven());
        // Login itself sent no id, so this request shows that the id and key from the reply were
        // stored and are now used.
        var next = Assert.Single(_scene.Server.Requests.Of(ServerLayer.Main, "getcharinven")).Map;
        Assert.Equal((user.m_ID, user.m_ID, data.iLoginKey.ToString(System.Globalization.CultureInfo.InvariantCulture)), (next["UserID"], next["UserIDLoginKey"], next["LoginKey"]));

        // Account keys stay out of the log.
        var log = string.Join('\n', _scene.Client.Log.Messages);
        // Checked last, so the log covers the login and the request after it.
        Assert.DoesNotContain(_scene.SignInId, log, StringComparison.Ordinal);
        Assert.DoesNotContain(user.m_ID!, log, StringComparison.Ordinal);
        Assert.DoesNotContain(data.iLoginKey.ToString(System.Globalization.CultureInfo.InvariantCulture), log, StringComparison.Ordinal);
    }

    /// <summary>
    /// Every case has to fail as a whole. In "second row short" the first row is valid and carries
    /// 500 jewels, yet the jewels must stay 0, so no row may be written before all of them have
    /// been read.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadReplies))]
    public async Task A_reply_that_does_not_read_whole_leaves_the_player_state_as_it_was(string what, string payload, string logged)
    {
        // Started for every case but used by "garbage" alone; the other cases leave the layer's
        // address as it is.
        await using var raw = new ScriptedHttpServer();
        if (what == "garbage")
        {
            // Not an envelope at all: nothing to decrypt.
            raw.Then(ScriptedAnswer.Reply(payload));
            _scene.MainLayer.url = raw.Url;
        }
        else
        {
            // The answer carries the success code "1", so only the reading of the row can refuse
            // it.
            _scene.Answer("login", "1", payload);
        }

        Assert.NotEqual("1", _scene.LogIn());

        var data = _scene.Data;
        // These are the values before login; a single one changed would mean the reply was partly
        // written.
        Assert.Equal(((string?)null, -1, 0L, string.Empty), (data.m_UserInfo.m_ID, data.iLoginKey, data.m_JewelController.GetValue(), data.m_UserInfo.m_NickName));
        Assert.Null(Main.m_CharacterManager!.m_CurDeckCharUniqueIndex20);
        Assert.Null(data.m_MaintenanceStruct.LimitEnterBundleVersion);
        // Scores are reported from a login that was taken, so a refused one must report none.
        Assert.Equal(0, _scene.Engine.Devices.Count(GameServices.Service, "score"));
        // The logged text names the column or the row, which keeps a case from passing because of
        // some other failure.
        Assert.True(_scene.Client.Logged(logged), "no log line holds: " + logged);
    }

    /// <summary>
    /// The row is well formed and holds 900 jewels, so the code alone decides that nothing is
    /// written.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("2")]
    public void A_refused_login_writes_nothing_and_returns_its_code(string code)
    {
        _scene.Answer("login", code, SampleLoginRow.Text((15, "900")));

        Assert.Equal(code, _scene.LogIn());
        Assert.Equal((0L, (string?)null), (_scene.Data.m_JewelController.GetValue(), _scene.Data.m_UserInfo.m_ID));
        Assert.Empty(_scene.Notices);
    }

    /// <summary>
    /// The two rows differ in the same columns, which shows that the later row replaces the earlier
    /// one and nothing is merged or added up.
    /// </summary>
    [Fact]
    public void Every_row_is_written_in_turn_and_the_last_one_stays()
    {
        var first = SampleLoginRow.Text((0, "first"), (13, "138"), (15, "100000"), (109, "5,,7"));
        var second = SampleLoginRow.Text((0, "second"), (13, "559"), (15, "99999"), (110, "3"), (117, "1,0,1"));

        Assert.Equal("1", _scene.MainLayer.RES_Login("1", first + second));

        var (data, user) = (_scene.Data, _scene.Data.m_UserInfo);
        Assert.Equal(("second", 99999L, 559, 559), (user.m_NickName, data.m_JewelController.GetValue(), user.m_iMaxClearNormalStageIndex, user.m_iMaxClearStageIndex));
        // The first row put 5 here. The second row's deck text is empty, so the list is built
        // again with -1 and the 5 is gone.
        Assert.Equal(-1, Main.m_CharacterManager!.m_CurDeckCharUniqueIndex20![0]);
        Assert.Equal(3, Main.m_CharacterManager.m_CurDeckPetIndex![0]);
        // These come from the sample row's fixed cells, columns 1 and 19.
        Assert.Equal(("user-7", 4242), (user.m_ID, data.iLoginKey));
        // Column 117 is "1,0,1": the first flag is set and the second is not.
        Assert.True(Main.m_OptionWindow!.m_ShowedTutorial[0]);
        Assert.False(Main.m_OptionWindow.m_ShowedTutorial[1]);
    }

    /// <summary>
    /// The cases sit on both sides of each limit: 99999 jewels report nothing and 100000 one
    /// achievement, stage 138 nothing and 139 one. With 100000 jewels and stage 559 there are five,
    /// one for jewels and four for stages.
    /// </summary>
    [Theory]
    [InlineData(99999, 138, 0)]
    [InlineData(100000, 138, 1)]
    [InlineData(0, 139, 1)]
    [InlineData(100000, 559, 5)]
    public void Achievements_are_reported_at_their_thresholds_and_every_board_each_login(int jewels, int stage, int achievements)
    {
        var services = _scene.Engine.Devices.GameServices;
        // Sign-in is made to succeed and given two frames before the reply, so the reports meet a
        // signed-in service.
        services.SignInSucceeds = true;
        services.SignIn(null);
        _scene.Client.Frames(2);

        _scene.MainLayer.RES_Login("1", SampleLoginRow.Text((15, SampleLoginRow.Num(jewels)), (13, SampleLoginRow.Num(stage)), (48, "2400")));
        _scene.Client.Frames(2);

        Assert.Equal(achievements, _scene.Engine.Devices.Count(GameServices.Service, "achievement"));
        // The number of scores is the same in every case, as boards have no threshold.
        Assert.Equal(14, _scene.Engine.Devices.Count(GameServices.Service, "score"));
        Assert.Equal(2400, services.ScoreOf(GameServiceIds.BattleRatingLeaderboard));
        Assert.Equal(stage, services.ScoreOf(GameServiceIds.HighestStageLeaderboard));
        // The fourth stage achievement belongs to stage 559, so it is complete in the last case
        // only.
        Assert.Equal(stage >= 559 ? 1.0 : 0.0, services.ProgressOf(GameServiceIds.StageAchievements[3]));
    }

    /// <summary>
    /// A gap between commas becomes -1, as in "5,,7". A short text is filled up with -1, and a long
    /// one is cut: "1,2,3,4" at length 3 loses its 4.
    /// </summary>
    [Theory]
    [InlineData("", 480, new int[0])]
    [InlineData("5,,7", 480, new[] { 5, -1, 7 })]
    [InlineData("1,2,3,4", 3, new[] { 1, 2, 3 })]
    [InlineData("-1,9", 120, new[] { -1, 9 })]
    public void A_deck_text_becomes_a_new_list_of_its_length_with_minus_one_where_nothing_is_given(string text, int length, int[] head)
    {
        // 8 occurs in no expected list, so an old entry carried over would be seen.
        var before = new[] { 8, 8, 8 };
        int[]? list = before;

        PHPServerLayer.LoadVer2Deck(ref list, text, length);

        // The caller's variable must point to a new array, so code still holding the old one
        // doesn't see it change.
        Assert.NotSame(before, list);
        Assert.Equal(length, list!.Length);
        Assert.Equal(head, list[..head.Length]);
        Assert.All(list[head.Length..], e => Assert.Equal(-1, e));
    }

    /// <summary>
    /// The first entry, "1", is a good number, so the failure comes midway; the list may be
    /// assigned only after the whole text has been read.
    /// </summary>
    [Fact]
    public void A_deck_entry_that_is_not_a_number_leaves_the_list_as_it_was()
    {
        var before = new[] { 8 };
        int[]? list = before;

        Assert.ThrowsAny<FormatException>(() => PHPServerLayer.LoadVer2Deck(ref list, "1,two", 4));
        Assert.Same(before, list);
    }
    /// <summary>
    /// The last case is the one that tells the two columns apart: with them swapped, "1" and "0"
    /// would show the button and turn the gauge on. In the first two cases both columns are equal,
    /// so a swap would go unseen.
    /// </summary>
    [Theory]
    [InlineData("0", "0", true, false)]
    [InlineData("1", "1", false, true)]
    [InlineData("1", "0", false, false)]
    public void Column_107_is_the_event_code_state_and_111_the_gift_gauge_switch(string eventState, string giftSwitch, bool eventButton, bool gaugeOn)
    {
        var lobby = Main.m_LobbyWindowManager!;
        Assert.Equal("1", _scene.MainLayer.RES_Login("1", SampleLoginRow.Text((107, eventState), (111, giftSwitch))));

        Assert.Equal(int.Parse(eventState, System.Globalization.CultureInfo.InvariantCulture), _scene.Data.m_FaceBookRubyEventState);
        // The button works the other way round from its column: state 0 shows it and 1 hides it,
        // while the gauge is on at 1.
        Assert.Equal((eventButton, gaugeOn), (lobby.m_FaceBookRubyEventBtn!.ActiveSelf, lobby.m_GiftGaugeOnOffToggle!.Value));
    }
}
