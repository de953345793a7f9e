/*
 * Plays both DPS contests through the client on the dev server, with the contest's own replies
 * scripted through Answer. One test walks the whole path: ranking, panel, party window, price
 * question, start reply, battle, end request and result. The other calls the end routine alone
 * with chosen meters. A contest key picks the window, its commands and its label numbers, so the
 * same steps serve both. The tests work on the static Main, which is why they share the "Client"
 * collection, whose tests do not run in parallel.
 */
using System.Globalization;
using Client.Tests.DevServer;
using Client.Tests.Support;

namespace Client.Tests.Modes.Competitive.Contests;

using Client.Core;
using Client.Modes.Competitive;
using Client.Modes.Competitive.Contests;
using Client.Stage;
using Client.Ui;
using global::DevServer.Game.Dungeons;

/// <summary>The two DPS contests, one window twice, against the dev server with the contest's replies scripted.</summary>
[Collection("Client")]
public sealed class DPSContestTests(DevServerFixture server) : IClassFixture<DevServerFixture>
{
    public static TheoryData<string> Contests => ["max", "avg"];

    private static DPSBattleWindow Window(string contest) =>
        contest == "max" ? Main.m_MaxDPSBattleWindow! : Main.m_AvgDPSBattleWindow!;

    [Theory]
    [MemberData(nameof(Contests))]
    public void A_battle_is_priced_from_the_attacks_fought_on_the_reply_s_day_and_reports_its_meter(string contest)
    {
        var max = contest == "max";
        var c = max ? MaxDPSBattleWindow.Max : AvgDPSBattleWindow.Avg;
        var panel = max ? 15650 : 15950;
        using var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.UntilLobby();
        var w = Window(contest);
        // The ranking reply has to be scripted before the window opens, because opening is what
        // asks for it.
        s.Answer(c.RankingCommand, "1", RankingBoard.Head(0, 45678.6, 3, 10) + RankingBoard.Row("u1", "Aria", 99000));
        w.OpenWindow();
        s.Client.Until(() => w.Standing.m_iTotalCnt == 10, 10, "the ranking");
        Assert.Equal(CommonFuctions.DoubleToString(45678.6), s.Client.Label(panel + 6));
        // The same 45678.6 is written in two ways: the max contest keeps the DoubleToString form,
        // while the average is rounded to a whole number, 45,679.
        Assert.Equal(max ? "MyMaxDPS : " + CommonFuctions.DoubleToString(45678.6) : "MyAvgDPS : 45,679", Main.m_StageWindowManager!.m_CurDPSLabel!.PlainText);

        // Day 1 is what the client believes when the panel is touched, giving map 240 and index
        // 1021. The start reply later says day 3, so the battle must move two on, to 242 and 1023.
        Main.m_UserData!.m_CurDay = 1;
        s.Client.Touch(panel + 7);
        var party = PartyOf(s);
        Assert.Equal((c.Kind, 240, 1021, 10, c.Name), (party.m_StageType, party.m_pSST!.m_UseMapIndex, party.m_pSST.m_iMGT_Index, party.m_pSST.m_iMonsterLevel, party.m_TitleLabel?.PlainText));

        // No attack yet: the question asks 0 jewels, whatever the balance.
        Main.m_UserData.m_JewelController.SetValue(0);
        party.ClickEnterStage();
        s.Client.Until(() => s.Client.IsVisible(SignedInScene.MessageBoxYes), 5, "the question");
        Assert.Equal(FloatingNotice.Text(max ? 327 : 328, 0), s.Client.Label(1304));

        s.Answer(c.StartCommand, "1", RankedStart.StartRow("u", 5, 900, "3"));
        s.Client.Touch(SignedInScene.MessageBoxYes);
        s.Client.Until(() => s.Room.GetState() == GAMEROOMSTATE.PLAYING, 20, "the battle");
        var room = s.Room.GetCurStageTable();
        Assert.Equal((3, 242, 1023, c.Name), (Main.m_UserData.m_CurDay, room.m_UseMapIndex, room.m_iMGT_Index, room.m_StageName));
        Assert.Equal(1e13, s.Record.m_RaidBossMaxHP);

        // 2.5 s of play: two whole seconds and the half second the end takes.
        s.StopWaves();
        s.Client.Seconds(2.5);
        s.Answer(c.EndCommand, "1", RankedStart.KeptRow("u", 6, 2, "1234.5"));
        s.Battle.StageEnd();
        s.Room.SetState(GAMEROOMSTATE.SHOWLEVELUP);
        s.Client.Until(() => s.Sent(c.EndCommand).Count == 1, 10, "the end");
        // Only the average divides by this count; the maximum is reported as it stands.
        Assert.Equal(3, s.Battle.m_iAvgCnt);
        var expected = max ? s.Battle.m_fMaxDPS : s.Battle.m_fAvgDPS / 3;
        Assert.Equal(expected.ToString("G15", CultureInfo.InvariantCulture), s.Sent(c.EndCommand)[0].Map[c.ValueKey]);
        Assert.Equal("select,UserID,CurSelectedChar,StageStartCnt," + c.ValueKey + ",PlayTime,UserIDLoginKey,LoginKey", string.Join(",", s.Sent(c.EndCommand)[0].Map.Keys));

        s.Client.Until(() => s.Client.IsVisible(max ? 15750 : 15850), 10, "the result");
        // The scripted 1234.5 is unrelated to the meter just sent, so matching labels prove that
        // the result window shows the reply's figures.
        Assert.Equal(("2", CommonFuctions.DoubleToString(1234.5)), (s.Client.Label((max ? 15750 : 15850) + 2), s.Client.Label((max ? 15750 : 15850) + 3)));
    }

    [Theory]
    [InlineData("max", 1234567.891, 0, "1234567.891")]
    [InlineData("max", 0, 1, "0")]
    [InlineData("avg", 300, 3, "100")]
    [InlineData("avg", 0, 0, "0")]
    public void The_end_reports_the_meter_as_decimal_text(string contest, double meter, int samples, string sent)
    {
        // For the average, 300 over 3 samples is sent as 100, and 0 samples must give "0" rather
        // than the NaN of 0 / 0.
        var c = contest == "max" ? MaxDPSBattleWindow.Max : AvgDPSBattleWindow.Avg;
        using var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.UntilLobby();
        s.Answer(c.EndCommand, "1", RankedStart.KeptRow("u", 6, 2, "1"));
        // Both meters get the same value, so the sample count is what tells the contests apart:
        // max with 0 samples still sends its meter whole.
        s.Battle.m_fMaxDPS = s.Battle.m_fAvgDPS = meter;
        s.Battle.m_iAvgCnt = samples;
        var end = Window(contest).StartRoutine(contest == "max" ? Main.m_MaxDPSBattleWindow!.REQ_EndMaxDPSBattle() : Main.m_AvgDPSBattleWindow!.REQ_EndAvgDPSBattle());
        s.Client.Until(() => end!.IsDone, 10, "the end");
        Assert.Equal(sent, s.Sent(c.EndCommand)[0].Map[c.ValueKey]);
    }

    /// <summary>
    /// Puts the first hero of the inventory into place 0 and lets one frame pass before handing
    /// back the party window, so that the battle is entered with a hero chosen.
    /// </summary>
    private static Client.Lobby.Party.DeckWindowManager PartyOf(SignedInScene s)
    {
        var heroes = Main.m_CharacterManager!;
        heroes.SetCharacter(0, heroes.m_CharInven[0], false);
        s.Client.Frames(1);
        return Main.m_DeckWindowManager!;
    }
}
