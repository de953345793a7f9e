using System.Globalization;
using Client.Tests.DevServer;
using Client.Tests.DevServer.Game;
using DevServer;
using DevServer.Game;

namespace Client.Tests.Stage;

using Client.Core;
using Client.Stage;

/// <summary>
/// A campaign stage played on a slow network: its start's and its end's replies are lost, the room's watchdog
/// starts the stage again with the count the client holds and that start is answered; the old end then arrives at
/// the server again unchanged, as a network or a proxy can deliver it. The copy ends nothing and pays nothing, and
/// the player's own end of the new battle pays once.
/// </summary>
[Collection("Client")]
public sealed class CopiedEndTests
{
    private static readonly SampleTables Tables = SampleTables.Load(SampleTables.DefaultDirectory);

    [Theory]
    [InlineData(0)]
    [InlineData(13)]
    public async Task A_copy_of_the_lost_end_pays_nothing_and_the_players_own_end_of_the_next_battle_pays_once(int copyAfterSeconds)
    {
        using var s = new SignedInScene(SignedInScene.RoomPlayer);
        s.Server.Server.Losses.LoseNext(ServerLayer.Main, "startstage");
        s.Server.Server.Losses.LoseNext(ServerLayer.Main, "stageclear");
        s.UntilLobby();
        var held = s.Data.m_UserInfo.m_StageStartCnt;

        // The first battle is played to its win on the count the client holds; neither reply comes back.
        s.EnterNextStage();
        s.UntilReceived("startstage");
        s.Clock.Advance(TimeSpan.FromSeconds(60));
        s.SkipTalkToPlaying();
        s.Client.Until(() => s.Sent("stageclear").Count == 1, 45, "the first end");
        var lostEnd = s.Sent("stageclear")[0];
        Assert.Equal((Text(held), "1"), (lostEnd.Map["StageStartCnt"], lostEnd.Map["isClear"]));

        // With no result, the watchdog starts the stage again with the held count, and that start is answered.
        s.Client.Until(() => s.Sent("startstage").Count == 2 && s.Room.GetState() == GAMEROOMSTATE.INTRO, global::Client.Stage.Stage.WatchdogSeconds + 30, "the next start");
        Assert.Equal(Text(held), s.Sent("startstage")[1].Map["StageStartCnt"]);
        Assert.Equal(held + 2, s.Data.m_UserInfo.m_StageStartCnt);
        var promised = s.Battle.m_ServerStageStartInfo.m_DropCoinCnt;
        Assert.True(promised > 0);

        // The old end arrives again: it gets the reply of the end it repeats, and the account holds what it held.
        s.Clock.Advance(TimeSpan.FromSeconds(copyAfterSeconds));
        var before = Held(s);
        var copy = await s.Server.SendAsync(ServerLayer.Main, lostEnd.Json);
        var row = copy.Split('&')[1].Split('`');
        Assert.StartsWith("stageclear?1&", copy, StringComparison.Ordinal);
        Assert.Equal(Text(held + 1), row[2]);
        Assert.Equal(before, Held(s));

        // The player's own end of the new battle is taken and pays the stage's gold once.
        s.Clock.Advance(TimeSpan.FromSeconds(60 - copyAfterSeconds));
        var gold = Gold(s);
        s.SkipTalkToPlaying();
        s.Client.Until(() => Main.m_StageResultWindow!.m_isVisible, 45, "the result window");
        var ownEnd = s.Sent("stageclear")[^1];
        Assert.Equal((3, Text(held + 2), "1"), (s.Sent("stageclear").Count, ownEnd.Map["StageStartCnt"], ownEnd.Map["isClear"]));
        Assert.Equal(gold + promised, Gold(s));
        Assert.Equal(Gold(s), s.Data.m_GoldController.GetValue());
        Assert.Equal(held + 2, s.Data.m_UserInfo.m_StageStartCnt);
    }

    private static long Gold(SignedInScene s)
    {
        long gold = 0;
        s.Server.Server.WithState(state => gold = Account(state, s).Gold);
        return gold;
    }

    // What the account holds, as its next login would tell it, but the login key.
    private static string Held(SignedInScene s)
    {
        string[] row = [];
        s.Server.Server.WithState(state => row = LoginColumns.Build(Account(state, s), Tables, s.Clock.GetUtcNow()));
        return string.Join('`', row.Where((_, i) => i != 19));
    }

    private static Account Account(DevServerState state, SignedInScene s) => state.Get<AccountBook>().OfUserId(s.Data.m_UserInfo.m_ID!)!;

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
