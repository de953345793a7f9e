/*
 * Sends the heal charge and the potion use over HTTP to the dev server, and feeds other replies
 * straight into ReplyDispatcher to test how they are read. The constructor clears the recorded
 * requests, builds the scene and sets the gold to 50,000, the total against which replies are
 * judged. In a payload, & ends a row and a backquote ends a field; the second field of a heal row
 * is the new gold total.
 */
using Client.Tests.DevServer;
using DevServer;

namespace Client.Tests.Battle.Window;

using Client.Data;
using Client.Net;
using Client.Stage;

/// <summary>The two potion requests on real HTTP, and their replies, good and bad.</summary>
[Collection("Client")]
public sealed class PotionRequestTests : IClassFixture<DevServerFixture>, IDisposable
{
    private readonly DevServerFixture _server;
    private readonly LayerScene _scene;

    public PotionRequestTests(DevServerFixture server)
    {
        _server = server;
        // The fixture is shared by the tests of this class, so requests left by an earlier test
        // would upset the single-request checks.
        _server.Requests.Clear();
        _scene = new LayerScene(server);
        Gold.SetValue(50_000);
    }

    private static ValueController Gold => Main.m_UserData!.m_GoldController;

    private static ServerStageStartInfo Record => Main.m_BattleManager!.m_ClientStageStartInfo;

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void The_spending_is_reported_once_and_zeroed_as_it_is_taken_and_the_reply_sets_the_gold()
    {
        _server.Register(ServerLayer.Main, "usejewelheal", (_, _) => CommandReply.Ok("1`49700`&"));
        Record.m_UsePotionPrice = 300;

        var routine = _scene.Start(Main.m_StageWindowManager!.REQ_usejewelheal());
        // The price is already zero before a frame has run, so a second report started while this
        // one waits would find nothing to charge again.
        Assert.Equal(0, Record.m_UsePotionPrice);
        _scene.Client.Until(() => routine.IsDone);

        var sent = Assert.Single(_server.Requests.Of(ServerLayer.Main, "usejewelheal"));
        // Ordinal order puts capitals before small letters, which is why select comes last.
        Assert.Equal(["LoginKey", "PotionPrice", "UserID", "UserIDLoginKey", "select"], sent.Map.Keys.Order(StringComparer.Ordinal));
        Assert.Equal("300", sent.Map["PotionPrice"]);
        Assert.Equal(49_700, Gold.GetValue());
    }

    [Theory]
    [InlineData("0", "", true)]
    [InlineData("1", "x`abc`&", false)] // not a number: nothing changes
    [InlineData("1", "x&", false)] // a row without a gold total is skipped
    [InlineData("5", "x`1`&", false)]
    public void A_refused_or_malformed_heal_reply_changes_no_gold(string result, string payload, bool emptyNotice)
    {
        var notices = _scene.Notices.Count;

        ReplyDispatcher.Default.Dispatch(RequestLayer.Main, new ServerReply("usejewelheal", result, payload));

        Assert.Equal(50_000, Gold.GetValue());
        // The rows with false accept a notice that has text as well as none; what they rule out is
        // a new empty one.
        Assert.Equal(emptyNotice, _scene.Notices.Count > notices && _scene.Notices[^1] == string.Empty);
    }

    [Fact]
    public void A_heal_reply_row_without_a_gold_total_is_logged()
    {
        // The first row has no second field and is skipped with a log entry; the row after it is
        // still applied.
        ReplyDispatcher.Default.Dispatch(RequestLayer.Main, new ServerReply("usejewelheal", "1", "x&x`48000`&"));
        Assert.Equal(48_000, Gold.GetValue());
        Assert.True(_scene.Client.Logged("a reply row without a gold total was skipped"));
    }

    [Fact]
    public void A_potion_use_sends_its_item_and_only_a_success_closes_the_pop_up()
    {
        var potions = Main.m_UsePotionWindow!;
        var item = new MaterialItemTable { m_iIndex = 122, m_CurCnt = 2 };
        _scene.Tables.m_MIT = [item];
        _server.Register(ServerLayer.Main, "usepotion", (_, _) => CommandReply.Of("2"));
        potions.m_BuffList[3].m_BuffTime = 500;
        potions.OpenWindow(item);

        potions.ClicBtn();
        _scene.Client.Until(() => _server.Requests.Of(ServerLayer.Main, "usepotion").Count == 1);
        // The wait above ends when the request is recorded, so a few more frames give the refusing
        // reply time to arrive.
        _scene.Client.Frames(3);
        Assert.Equal("122", _server.Requests.Of(ServerLayer.Main, "usepotion")[0].Map["MITIndex"]);
        Assert.True(potions.m_isVisible);

        ReplyDispatcher.Default.Dispatch(RequestLayer.Main, new ServerReply("usepotion", "1", "x`1`3`&"));
        Assert.False(potions.m_isVisible);
        // Success takes the count from 2 to 1 and sets the used time from 500 back to 0, so the
        // buff starts its full run again.
        Assert.Equal((1, 0d), (item.m_CurCnt, potions.m_BuffList[3].m_BuffTime));
    }
}
