using DevServer;
using Platform.Logging;
using Platform.Scene;
using Platform.Ui;

namespace Client.Tests.Net;

using Client.Clan;
using Client.Net;
using Client.Tests.Social;
using Client.Social.Friends;
using Client.Ui;

/// <summary>
/// Every list row that sends, pressed while its list's first press is on its way, after the list was closed and
/// opened again with another record in the same row object: the press is a new one, sent after the first reply,
/// and both replies are applied. The friend list's Remove asks first, and its Yes runs on the message box, not on
/// the row; the others run on the row.
/// </summary>
[Collection("Client")]
public sealed class ReopenedRowPressTests : IDisposable
{
    private readonly SignedInScene _s = new(SignedInScene.ClanPlayer);
    private readonly ManualResetEventSlim _firstReply = new();

    public static TheoryData<string> Rows => ["friend removed", "friend request accepted", "searched player asked", "clan list join"];

    public void Dispose()
    {
        _firstReply.Set();
        _s.Dispose();
        _firstReply.Dispose();
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_row_of_the_reopened_list_showing_another_record_is_a_new_press_sent_after_the_first_reply(string name)
    {
        var row = Of(name);
        foreach (var read in new[] { "otheruserinfo", "getrecommandfriendlist", "getclanlist", "myclaninfo" })
        {
            _s.Answer(read, "-1", string.Empty);
        }

        _s.Server.Register(ServerLayer.Main, row.Word, HeldFirst.Handler(_firstReply, (map, _) => new CommandReply(row.Word, "1", row.Reply(map[row.Key]!))));
        var guard = Assert.IsType<PressGuard>(_s.Engine.Ui.PressGuard);
        var (first, second) = row.Ids;

        row.Fill(first, second);
        row.Open();
        _s.Settle();
        var button = row.Button();
        Press(button, row.Asks);
        _s.UntilReceived(row.Word);

        // Closed: the hold stays with the record the row showed, though a routine started on the row goes.
        row.Close();
        _s.Engine.StepFrames(2);
        Assert.Equal(1, guard.HeldCount);

        // Opened again, the same row object showing the other record; its reads wait behind the first reply.
        row.Fill(second, first);
        row.Open();
        _s.Engine.StepFrames(2);
        Assert.Same(button, row.Button());
        Press(button, row.Asks);
        _s.Engine.StepFrames(15);
        Assert.Single(_s.Sent(row.Word));

        _firstReply.Set();
        _s.SettleLayers();
        _s.Settle();

        Assert.Equal([first, second], _s.SentMaps(row.Word).Select(m => m[row.Key]));
        Assert.True(row.Applied(first), "the first reply applied: " + string.Join(" / ", _s.Client.Log.Lines.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Message)));
        Assert.True(row.Applied(second), "the second reply applied");
        Assert.False(_s.MainLayer.isSending());
        Assert.DoesNotContain(_s.Client.Log.Lines, l => l.Level == LogLevel.Error || l.Message.Contains("held", StringComparison.Ordinal));
    }

    private void Press(SceneObject button, bool asks)
    {
        Assert.True(_s.Engine.Ui.Click(button));
        if (asks)
        {
            _s.Engine.StepFrames(2);
            Assert.Single(_s.Client.Boxes);
            Assert.True(_s.Engine.Ui.Click(Main.m_MessageBoxManager!.m_YesBtn!.SceneObject));
        }

        _s.Engine.StepFrames(1);
    }

    private Row Of(string name) => name switch
    {
        "friend removed" => new Row(
            "removefriend", "FriendID", ("p-a", "p-b"), Asks: true,
            Fill: (a, b) => Friends.m_FriendList = [FriendWorld.Player(a), FriendWorld.Player(b)],
            Open: () => Main.m_FriendListWindow!.OpenWindow(),
            Close: () => Main.m_FriendListWindow!.CloseWindow(),
            Button: () => ButtonOf(Main.m_FriendListWindow!.m_Grid!.Cells[1], nameof(FriendListSlot.ClickAbandonBtn)),
            Reply: id => "0`" + id + "`&",
            Applied: id => !Friends.isFriend(id)),
        "friend request accepted" => new Row(
            "addfriend", "FriendID", ("p-a", "p-b"), Asks: false,
            Fill: (a, b) => Main.m_OtherFriendManager!.m_OtherFriendList = [FriendWorld.Player(a), FriendWorld.Player(b)],
            Open: () => Main.m_OtherFriendListWindow!.OpenWindow(),
            Close: () => Main.m_OtherFriendListWindow!.CloseWindow(),
            Button: () => ButtonOf(Main.m_OtherFriendListWindow!.m_SlotList!.Rows[0].SceneObject, nameof(FriendListSlot.ClickAddFriendBtn)),
            Reply: id => FriendWorld.Row(id),
            Applied: id => Friends.isFriend(id)),
        "searched player asked" => new Row(
            "requestfriend", "FriendID", ("p-a", "p-b"), Asks: false,
            Fill: (a, b) =>
            {
                Main.m_SearchFriendListWindow!.m_SearchedFriendList = [FriendWorld.Player(a), FriendWorld.Player(b)];
                Main.m_SearchFriendListWindow.UpdateWindow();
            },
            Open: () => Main.m_SearchFriendListWindow!.OpenWindow(),
            Close: () => Main.m_SearchFriendListWindow!.CloseWindow(),
            Button: () => ButtonOf(Main.m_SearchFriendListWindow!.m_SlotList!.Rows[0].SceneObject, nameof(FriendListSlot.ClickRequestFriendBtn)),
            Reply: id => id + "`" + id + "`&",
            Applied: id => _s.Notices.Contains(FloatingNotice.Text(FriendManager.RequestSentText, id))),
        _ => new Row(
            "addwantclanmember", "WantClanIndex", ("41", "42"), Asks: false,
            Fill: (a, b) =>
            {
                _s.ClanList.m_ClanList = [Clan(a), Clan(b)];
                _s.ClanList.UpdateWindow();
            },
            Open: () =>
            {
                _s.ClanHub.OpenWindow();
                _s.ClanHub.ClickClanList();
            },
            Close: () => _s.ClanHub.CloseWindow(),
            Button: () => _s.ClanList.m_SlotList!.Rows[0].m_JoinBtn!.SceneObject,
            Reply: index => "Clan " + index + "`&",
            Applied: index => _s.Notices.Contains(FloatingNotice.Text(274, "Clan " + index))),
    };

    private static FriendManager Friends => Main.m_FriendManager!;

    private static ClanData Clan(string index) =>
        new() { m_ClanIndex = int.Parse(index, System.Globalization.CultureInfo.InvariantCulture), m_ClanName = "Clan " + index, m_iLastConnectTime = (int)Main.m_ServerTime };

    // The row's button bound to the handler.
    private static SceneObject ButtonOf(SceneObject row, string handler)
    {
        var buttons = new List<Button>();
        row.CollectComponents(buttons, includeInactive: true);
        return buttons.Single(b => b.Bindings.Any(x => x.Method == handler)).SceneObject;
    }

    /// <summary>A list row that sends: its word and the key naming its record, the two records, how its list is filled, opened and closed, its button in the first row, and its reply.</summary>
    private sealed record Row(
        string Word,
        string Key,
        (string First, string Second) Ids,
        bool Asks,
        Action<string, string> Fill,
        Action Open,
        Action Close,
        Func<SceneObject> Button,
        Func<string, string> Reply,
        Func<string, bool> Applied);
}
