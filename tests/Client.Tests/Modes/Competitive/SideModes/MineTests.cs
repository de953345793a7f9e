/*
 * Puts a mine's clock at a chosen point with Run, lets scene time pass and checks the labels, the
 * due state and what a collection reply changes. Run sets minutes, level and seconds already
 * mined, and a reply must be set before the collection that uses it. Both mines share the clock
 * type, but the ticket mine becomes due once while the kriptonite mine goes on piling up.
 */
using Client.Tests.DevServer;
using Client.Tests.Support;

namespace Client.Tests.Modes.Competitive.SideModes;

using Client.Core;
using Client.Modes.Competitive;
using Client.Modes.Competitive.SideModes;
using global::DevServer.Game.SideModes;

/// <summary>The two mines' timers, labels and collections as the lobby shows them.</summary>
[Collection("Client")]
public sealed class MineTests(DevServerFixture server) : IClassFixture<DevServerFixture>
{
    [Fact]
    public void The_ticket_mine_counts_down_then_is_due_and_a_collection_restarts_it()
    {
        using var s = Scene();
        var mine = Main.m_TicketMiningManager!;
        // 30 minutes at level 5 make a round of 1500 s, so 1000 mined leaves 500, shown as 08 : 1x
        // a second later.
        Run(s, mine.m_Clock, 30, 5, 1000);
        s.Client.Seconds(1.1);
        Assert.StartsWith("08 : 1", s.Client.Label(5102));
        s.Client.Seconds(500);
        Assert.Equal(ErrorList.GetErrorText(20360), s.Client.Label(5102));
        mine.OpenWindow();
        s.Client.Seconds(1.1);
        Assert.True(s.Client.IsVisible(6920));
        Assert.False(s.Client.IsVisible(6921));

        s.Answer("getminingTicket", "1", MineCommands.TicketRow("x", 7, 8, 9, 10));
        s.Client.Touch(6920);
        s.Client.Seconds(1);
        // The reply carries new totals, in the order gold, password chests, raid tickets, jewels.
        Assert.Equal((7L, 8L, 9L, 10L), (Data.m_GoldController.GetValue(), Data.m_PasswordChestController.GetValue(), Data.m_RaidTicketController.GetValue(), Data.m_JewelController.GetValue()));
        Assert.Contains(ErrorList.GetErrorText(144), s.Client.Notices);
        Assert.False(mine.m_isVisible);
        // Started again from 0, with only the second waited above on it.
        Assert.True(mine.m_MiningTime < 5);
    }

    [Fact]
    public void The_kriptonite_mine_piles_up_to_48_collects_and_a_reply_of_0_stops_it()
    {
        using var s = Scene();
        var mine = Main.m_KriptoniteMiningManager!;
        Assert.Equal("0", s.Client.Label(4601));
        s.Client.Touch(4603);
        s.Client.Seconds(0.5);
        Assert.Contains(FixedTexts.NoKriptoniteToCollect, s.Client.Notices);

        // 11 minutes at level 1 make 600 s a piece. 30000 s would be 50 pieces, held to 48, and
        // the next piece has just begun, hence 09 : 5x.
        Run(s, mine.m_Clock, 11, 1, 30000);
        s.Client.Seconds(1.1);
        Assert.Equal("48", s.Client.Label(4601));
        Assert.StartsWith("09 : 5", s.Client.Label(4602));

        s.Answer("getminingkriptonite", "1", MineCommands.KriptoniteRow("x", 0, 12));
        s.Client.Touch(4603);
        s.Client.Seconds(2);
        Assert.Equal(12L, Data.m_KryptonController.GetValue());
        Assert.Equal(0d, mine.m_MiningTime);
        // A running clock would have moved on in these five seconds.
        s.Client.Seconds(5);
        Assert.Equal(0d, mine.m_MiningTime);
    }

    [Fact]
    public void A_garbage_reply_or_a_failed_collection_leaves_the_mine_due()
    {
        using var s = Scene();
        var mine = Main.m_TicketMiningManager!;
        Run(s, mine.m_Clock, 30, 5, 2000);
        var gold = Data.m_GoldController.GetValue();
        // An unreadable row, then results 0 and 3. The same mine is used throughout, so each pass
        // also shows that the failure before it left the mine collectable.
        foreach (var (result, payload) in ((string, string)[])[("1", "x`many`8`9`10`&"), ("0", ""), ("3", "")])
        {
            s.Answer("getminingTicket", result, payload);
            mine.GetRewardBtn();
            s.Client.Seconds(1);
            Assert.True(mine.IsDue);
            Assert.Equal(gold, Data.m_GoldController.GetValue());
        }
    }

    private static Client.Data.UserData Data => Main.m_UserData!;

    private static void Run(SignedInScene s, MineClock clock, int minutes, int level, double mined)
    {
        clock.m_DefaultMiningTimeMin = minutes;
        clock.m_Level = level;
        clock.Restart(mined, s.Engine.Clock);
    }

    private SignedInScene Scene()
    {
        var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.UntilLobby();
        return s;
    }
}
