using DevServer;

namespace Client.Tests.Net;

using Client.Net;
using Client.Ui;

/// <summary>
/// A window closed while its press's request is on its way (the clan list's join, whose request runs on its row):
/// the reply still lands, and the layer is busy until it has.
/// </summary>
[Collection("Client")]
public sealed class ClosedWindowReplyTests : IDisposable
{
    private const string Join = SignedInScene.JoinWord;

    private readonly SignedInScene _s = new(SignedInScene.ClanPlayer);
    private readonly ManualResetEventSlim _firstReply = new();

    public void Dispose()
    {
        _firstReply.Set();
        _s.Dispose();
        _firstReply.Dispose();
    }

    [Fact]
    public void A_join_whose_window_closed_midway_is_applied_and_what_the_reopened_window_sends_goes_after_its_reply()
    {
        _s.ServeTwoClansHoldingTheFirstJoin(_firstReply);
        OpenList();
        var layer = _s.MainLayer;

        // The press holds the clan its row shows though the close stops the row's routine; the transfer goes on.
        var guard = Assert.IsType<PressGuard>(_s.Engine.Ui.PressGuard);
        Assert.True(_s.Engine.Ui.Click(_s.JoinButton(0)));
        var first = layer.m_www!;
        Assert.Equal(1, guard.HeldCount);
        _s.ClanHub.CloseWindow();
        _s.Engine.StepFrames(2);
        Assert.False(_s.ClanList.m_SlotList!.Rows[0].SceneObject.ActiveInHierarchy);
        Assert.Equal(1, guard.HeldCount);

        // Reopened while the first join is on its way: the layer is still busy with it, so the hub's reads wait.
        _s.ClanHub.OpenWindow();
        _s.ClanHub.ClickClanList();
        _s.Engine.StepFrames(15);
        Assert.True(layer.isSending());
        Assert.True(layer.m_LoadingPanel!.ActiveSelf);
        Assert.Same(first, layer.m_www);

        _firstReply.Set();
        _s.SettleLayers();
        Assert.True(_s.Engine.Ui.Click(_s.JoinButton(1)));
        _s.SettleLayers();

        Assert.Equal([Join, "myclaninfo", "getclanlist", Join], _s.Server.Requests.Snapshot().Select(r => r.Command).SkipWhile(c => c != Join));
        Assert.Equal(["41", "42"], _s.SentMaps(Join).Select(m => m["WantClanIndex"]));
        Assert.Equal([SignedInScene.Joined("Lions"), SignedInScene.Joined("Owls")], _s.Notices.Where(n => n == SignedInScene.Joined("Lions") || n == SignedInScene.Joined("Owls")));
        Assert.False(layer.isSending());
        Assert.False(layer.m_LoadingPanel.ActiveSelf);
    }

    [Fact]
    public void A_join_pressed_in_the_reopened_list_while_the_first_is_on_its_way_is_sent_after_its_reply_though_the_reply_redraws_its_row()
    {
        _s.ServeTwoClansHoldingTheFirstJoin(_firstReply);
        OpenList();
        var layer = _s.MainLayer;
        Assert.True(_s.Engine.Ui.Click(_s.JoinButton(0)));
        var first = layer.m_www!;
        _s.ClanHub.CloseWindow();
        _s.Engine.StepFrames(2);
        _s.ClanHub.OpenWindow();
        _s.ClanHub.ClickClanList();
        _s.Engine.StepFrames(15);

        // The second join waits for the busy layer; the first reply redraws the list, whose row started it.
        Assert.True(_s.Engine.Ui.Click(_s.JoinButton(1)));
        _s.Engine.StepFrames(15);
        Assert.Same(first, layer.m_www);
        _firstReply.Set();
        _s.SettleLayers();

        Assert.Equal(["41", "42"], _s.SentMaps(Join).Select(m => m["WantClanIndex"]));
        Assert.Equal([SignedInScene.Joined("Lions"), SignedInScene.Joined("Owls")], _s.Notices.Where(n => n == SignedInScene.Joined("Lions") || n == SignedInScene.Joined("Owls")));
        Assert.False(layer.isSending());
        Assert.False(layer.m_LoadingPanel!.ActiveSelf);
        Assert.DoesNotContain(_s.Client.Log.Lines, l => l.Level == Platform.Logging.LogLevel.Error);
    }

    private void OpenList()
    {
        _s.ClanHub.OpenWindow();
        _s.ClanHub.ClickClanList();
        _s.Client.Seconds(1);
        _s.Settle();
    }
}
