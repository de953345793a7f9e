using Client.Tests.DevServer;
using DevServer;
using Platform.Logging;

namespace Client.Tests.Net;

using Client.Core;
using Client.Net;
using Client.Stage;
using Client.Ui;

/// <summary>
/// A press's request kept by the layer (the clan list's join, its list closed while it waited behind the first
/// join's held reply) when the lobby enters a campaign battle: the layer's queue lasts the scene, so the join and the
/// battle's start both wait for the first reply, each goes out once in whichever order, and the join's notice floats
/// over the battle without holding it up.
/// </summary>
[Collection("Client")]
public sealed class QueuedPressBattleEntryTests(DevServerFixture server) : IClassFixture<DevServerFixture>
{
    private const string Join = SignedInScene.JoinWord;
    private const string Start = "startstage";

    // The frames between the hub's close and the entry shift the two waits' 0.1 s polls against each other, so over
    // one poll's length the join goes first in some runs and the start in others.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_join_kept_behind_a_held_join_is_sent_once_and_applied_after_the_battle_is_entered_and_the_battle_starts(int frames)
    {
        using var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        using var firstReply = new ManualResetEventSlim();
        try
        {
            Run(s, firstReply, frames);
        }
        finally
        {
            firstReply.Set();
        }
    }

    private static void Run(SignedInScene s, ManualResetEventSlim firstReply, int frames)
    {
        s.UntilLobby();
        s.ServeTwoClansHoldingTheFirstJoin(firstReply);
        OpenList(s);
        s.Client.Seconds(1);
        s.Settle();
        var layer = s.MainLayer;

        // Lions is held at the server; Owls, pressed in the reopened list, waits for it and is kept when the hub closes.
        Assert.True(s.Engine.Ui.Click(s.JoinButton(0)));
        s.UntilReceived(Join);
        s.ClanHub.CloseWindow();
        s.Engine.StepFrames(2);
        OpenList(s);
        s.Engine.StepFrames(15);
        Assert.True(s.Engine.Ui.Click(s.JoinButton(1)));
        s.Engine.StepFrames(5);
        // Each join holds its clan, the list closed or not, until its reply.
        var guard = Assert.IsType<PressGuard>(s.Engine.Ui.PressGuard);
        Assert.Equal(2, guard.HeldCount);
        s.ClanHub.CloseWindow();
        s.Engine.StepFrames(2 + frames);
        Assert.False(s.ClanList.m_SlotList!.Rows[1].SceneObject.ActiveInHierarchy);
        Assert.Equal(2, guard.HeldCount);
        Assert.Single(s.Sent(Join));

        // The lobby's shortcut and Yes while the layer is still busy: the room waits in READY to send its start.
        s.Client.Until(() => s.Client.IsVisible(SignedInScene.ShortcutButton), 5, "the lobby's shortcut", awaitTransfers: false);
        Assert.True(s.Engine.Ui.Click(s.Client.Widget(SignedInScene.ShortcutButton)));
        s.Client.Until(() => s.Client.IsVisible(SignedInScene.MessageBoxYes), 5, "the entry question", awaitTransfers: false);
        Assert.True(s.Engine.Ui.Click(s.Client.Widget(SignedInScene.MessageBoxYes)));
        s.Client.Until(() => s.LobbyState == LOBBYSTATE.STAGE && s.Room.GetState() == GAMEROOMSTATE.READY && s.Room.m_StateLoop, 10, "the room's READY", awaitTransfers: false);
        s.Engine.StepFrames(30);
        Assert.True(layer.isSending());
        Assert.Empty(s.Sent(Start));
        Assert.Single(s.Sent(Join));

        firstReply.Set();
        OtherThread.Until(s.Engine, () => s.Sent(Join).Count == 2 && s.Sent(Start).Count == 1, "the kept join and the battle's start");
        s.Client.Until(() => Main.m_StageWindowManager!.m_isVisible && s.Room.GetState() != GAMEROOMSTATE.READY && !layer.isSending(), 20, "the battle");
        s.SkipTalkToPlaying();
        s.Client.Seconds(2);

        Assert.Equal(["41", "42"], s.SentMaps(Join).Select(m => m["WantClanIndex"]));
        Assert.Single(s.Sent(Start));
        Assert.Equal([SignedInScene.Joined("Lions"), SignedInScene.Joined("Owls")], s.Notices.Where(n => n == SignedInScene.Joined("Lions") || n == SignedInScene.Joined("Owls")));
        Assert.Empty(s.Boxes);
        Assert.Equal((LOBBYSTATE.STAGE, GAMEROOMSTATE.PLAYING), (s.LobbyState, s.Room.GetState()));
        Assert.Equal(1, s.User.m_StageStartCnt);
        Assert.True(s.Battle.m_ServerStageStartInfo.m_DropCoinCnt > 0);
        Assert.False(s.ClanHub.m_isVisible);
        Assert.Contains(s.Units(true), u => !u.isDie());
        Assert.False(layer.m_LoadingPanel!.ActiveSelf);
        Assert.DoesNotContain(s.Client.Log.Lines, l => l.Level == LogLevel.Error);
    }

    private static void OpenList(SignedInScene s)
    {
        s.ClanHub.OpenWindow();
        s.ClanHub.ClickClanList();
    }
}
