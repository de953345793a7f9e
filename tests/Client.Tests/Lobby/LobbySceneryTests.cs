/*
 * Exercises the scenery around the lobby on a LobbyScene: talk lines, sky, backdrop layers and
 * birds. Tests set state on the managers held by Main, then either call a step directly or let the
 * client run frames or seconds. Several outcomes are random or moving, so they are checked against
 * ranges instead of exact values.
 */
using Platform;
using Platform.Rendering;
using Platform.Ui;

namespace Client.Tests.Lobby;

using Client.Core;
using Client.Data;
using Client.Lobby;

/// <summary>The lobby talk, the sky by the hour, the backdrop's parallax and the birds.</summary>
[Collection("Client")]
public sealed class LobbySceneryTests : IDisposable
{
    private readonly LobbyScene _s = new();

    public void Dispose() => _s.Dispose();

    [Theory]
    [InlineData(true, 8f)]
    [InlineData(false, 4f)]
    public void An_exchange_opened_by_a_knight_speaks_line_by_line_and_a_missing_class_stays_silent(bool withArcher, float spoken)
    {
        var knight = FirstOfClass(ArmyType.Knight);
        var archer = FirstOfClass(ArmyType.Archer);
        var cells = withArcher ? _s.Party(knight, archer) : _s.Party(knight);
        _s.Open();
        Main.m_Lobby!.m_CurState = LOBBYSTATE.LOBBY;
        var talk = Main.m_CharTalkManager!;
        // With the shipped exchanges gone, the one added next is the only one that can be chosen.
        talk.m_pCTT.Clear();
        // Speakers 0 and 1 are looked up among the party's classes, and 4 is the princess. Without
        // an archer in the party the third line has nobody to say it.
        talk.m_pCTT.Add(new CharTalkTable { Talk = [Line(0, "knight"), Line(4, "princess"), Line(1, "archer")] });

        // A seed whose first class drawn is the knight's.
        _s.Engine.Random.Reseed(Enumerable.Range(0, 100).First(seed => new GameRandom(seed).Range(0, 5) == 0));
        // The returned wait covers the spoken lines plus a random pause: 12 to 19 seconds with the
        // archer, 8 to 15 without.
        var wait = talk.UpdataAutoTalk();

        var lobby = _s.Lobby;
        Assert.Equal(("knight", 0f), (lobby.m_CurCharSlot[0]!.TalkLabel!.Text, lobby.m_CurCharSlot[0]!.m_TalkStartLeftTime));
        // Lines start two seconds apart in the order of the exchange: 0, 2 and 4.
        Assert.Equal(("princess", 2f), (lobby.m_LobbyPrincessCostumInfo!.TalkLabel!.Text, lobby.m_LobbyPrincessCostumInfo.m_TalkStartLeftTime));
        if (withArcher)
        {
            Assert.Equal(("archer", 4f), (lobby.m_CurCharSlot[1]!.TalkLabel!.Text, lobby.m_CurCharSlot[1]!.m_TalkStartLeftTime));
        }

        Assert.Equal(cells.Length, withArcher ? 2 : 1);
        Assert.InRange(wait - 2f - spoken, 2f, 9f);
        // The exchange counts as used once, even when one of its lines found no speaker.
        Assert.Equal(1, talk.m_pCTT[0].m_UseCnt);
    }

    [Fact]
    public void Outside_the_lobby_the_talk_only_waits()
    {
        Main.m_Lobby!.m_CurState = LOBBYSTATE.STAGE;
        var talk = Main.m_CharTalkManager!;
        // ToList freezes the counts now; a lazy query would read them after the calls and compare
        // them with themselves.
        var counts = talk.m_pCTT.Select(t => t.m_UseCnt).ToList();
        // The wait is random, so twenty draws are checked against the range.
        Assert.All(Enumerable.Range(0, 20).Select(_ => talk.UpdataAutoTalk()), w => Assert.InRange(w, 4f, 11f));
        Assert.Equal(counts, talk.m_pCTT.Select(t => t.m_UseCnt));
    }

    /// <summary>
    /// Hours 7 and 8 lie on either side of the switch of the day objects, while the day texture is
    /// partly faded in at both.
    /// </summary>
    [Theory]
    [InlineData(12, 255, 1f, true)]
    [InlineData(0, 53, 0f, false)]
    [InlineData(8, 255, 0.85f, true)]
    [InlineData(7, 255, 0.69f, false)]
    public void The_sky_takes_the_colours_of_the_hour(int hour, int red, float dayAlpha, bool dayObjects)
    {
        var sky = Main.m_SkyManager!;
        sky.SetCurTime(hour);
        _s.Client.Frames(1);
        // Colour channels run from 0 to 1, so red is scaled to 255 and rounded before comparing.
        Assert.Equal(red, (int)MathF.Round(sky.m_SkyBGSprite!.Color.R * 255f));
        Assert.InRange(sky.m_TownDayTexture!.Alpha, dayAlpha - 0.02f, dayAlpha + 0.02f);
        Assert.Equal(dayObjects, sky.m_DayObjRoot!.ActiveSelf);
    }

    [Fact]
    public void A_sky_sent_ahead_runs_through_midnight_to_its_target()
    {
        var sky = Main.m_SkyManager!;
        sky.SetCurTime(20);
        // 20 + 10 = 30, which wraps to 6 o'clock.
        sky.AddCurTime(10);
        var seen = new HashSet<int>();
        _s.Client.Until(() =>
        {
            // Whole hours are collected on the way, to prove that the clock ran through midnight
            // instead of jumping to its target.
            seen.Add((int)sky.m_fCurTime);
            return MathF.Abs(sky.m_fCurTime - 6f) <= 0.1f;
        }, 200);
        Assert.Superset(new HashSet<int> { 21, 22, 23, 0, 5 }, seen);
    }

    [Fact]
    public void The_backdrop_follows_the_front_line_and_stays_without_one()
    {
        var backdrop = _s.Engine.Scene.FindAll<LobbyBG>().Single();
        var camera = _s.Engine.Scene.CreateObject("Camera");
        Main.m_BattleMapManager!.m_BattleMovingCamera = camera;
        Main.m_BattleManager!.m_fCurAllyFrontLine = 100f;
        _s.Client.Frames(1);
        Assert.Equal(100f, camera.LocalPosition.X);
        Assert.Equal(0f, backdrop.m_MapLayers[0]!.LocalPosition.X);
        Assert.Equal(99f, backdrop.m_MapLayers[6]!.LocalPosition.X, 3);

        // A front line of -1 stands for none: camera and layers keep their last positions instead
        // of moving to -1.
        Main.m_BattleManager.m_fCurAllyFrontLine = -1f;
        _s.Client.Frames(1);
        Assert.Equal(100f, camera.LocalPosition.X);
        Assert.Equal(99f, backdrop.m_MapLayers[6]!.LocalPosition.X, 3);
    }

    [Fact]
    public void Birds_fly_only_while_the_lobby_is_open()
    {
        var birds = _s.Lobby.m_Brids;
        // ToArray copies the positions before time passes, so a bird that moved would differ.
        var start = birds.Select(b => b!.LocalPosition).ToArray();
        _s.Client.Seconds(2);
        Assert.Equal(start, birds.Select(b => b!.LocalPosition));
        Assert.Equal(0f, _s.Lobby.m_isBirdsFlyDelay);

        _s.Open();
        // Opening sets a new delay and puts the birds at the right; after 25 seconds they have all
        // arrived at the left.
        Assert.InRange(_s.Lobby.m_isBirdsFlyDelay, 9f, 200f);
        Assert.All(birds, b => Assert.InRange(b!.LocalPosition.X, 700f, 1100f));
        _s.Client.Seconds(25);
        Assert.All(birds, b => Assert.InRange(b!.LocalPosition.X, -1101f, -899f));
    }

    /// <summary>
    /// Two costumes share a star, counted from 80: 87 is 7 above, 7 / 2 = 3 in whole numbers, plus
    /// one gives star 04.
    /// </summary>
    [Theory]
    [InlineData(80, "ui_star01")]
    [InlineData(81, "ui_star01")]
    [InlineData(82, "ui_star02")]
    [InlineData(87, "ui_star04")]
    public void Princess_costumes_show_a_star_per_pair(int costume, string stars) =>
        Assert.Equal(stars, LobbyPrincessCostumInfo.StarsOf(costume));

    private static CharTalk Line(int speaker, string message) => new() { m_CharTypeIndex = speaker, m_Message = message };

    private int FirstOfClass(ArmyType kind) =>
        _s.Tables.m_CHT!.First(r => r is { m_isMonster: 0 } && r.m_ArmyType == (int)kind)!.m_Index;
}
