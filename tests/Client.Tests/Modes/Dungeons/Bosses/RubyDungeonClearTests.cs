/*
 * Runs the clear request as a routine in a signed-in scene while the server's reply is held back,
 * lets the request give up, and only then releases the reply to show that it comes too late to
 * count.
 */
using Client.Tests.DevServer;
using Client.Tests.Support;
using RubyMine = global::DevServer.Game.Bosses.RubyMineCommands;

namespace Client.Tests.Modes.Dungeons.Bosses;

/// <summary>The ruby dungeon's timed clear against the dev server: a reply later than 10 s of game time is given up.</summary>
[Collection("Client")]
public sealed class RubyDungeonClearTests(DevServerFixture server) : IClassFixture<DevServerFixture>
{
    [Fact]
    public void A_clear_reply_later_than_10_s_of_game_time_opens_no_result()
    {
        using var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.UntilLobby();
        var reply = s.Hold("rubydungeonclear", "1", RubyMine.ClearRow("u", 500, 10, 10, clear: true, 290, 1));
        var window = Main.m_RubyDungeonWindow!;

        var clear = window.StartRoutine(window.REQ_RubyDungeonClear());
        s.UntilReceived("rubydungeonclear");
        // The 12 seconds leave room for the 10-second limit, and the wait must not depend on the
        // transfer, which is still held.
        s.Client.Until(() => clear!.IsDone, 12, "the clear given up", awaitTransfers: false);
        reply.Set();
        s.Client.Frames(5);

        Assert.Single(s.Sent("rubydungeonclear"));
        Assert.False(Main.m_RubyDungeonResultWindow!.m_isVisible);
        // The held row carries a balance of 500, so any other value means it was not applied.
        Assert.NotEqual(500L, Main.m_UserData!.m_JewelController.GetValue());
    }
}
