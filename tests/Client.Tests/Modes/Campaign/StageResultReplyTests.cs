/*
 * Feeds campaign end replies straight into the result window and checks what reaches the player's
 * data, the room and the screen. The constructor puts the lobby and room where a finished battle
 * leaves them and fills two records: what the start reply promised and what the client counted
 * during the fight. A win shows the promised figures and a loss the counted ones, so the two
 * records hold different numbers. Replies are built by Row, and frames are run after them before
 * the window is inspected.
 */
using Client.Tests.DevServer;

namespace Client.Tests.Modes.Campaign;

using Client.Core;
using Client.Data;
using Client.Modes.Campaign;
using Client.Stage;

/// <summary>The campaign end reply and the result it shows: columns applied, the shown reward, faults survived.</summary>
[Collection("Client")]
public sealed class StageResultReplyTests : IClassFixture<DevServerFixture>, IDisposable
{
    private readonly SignedInScene _s;

    public StageResultReplyTests(DevServerFixture server)
    {
        _s = new SignedInScene(server, SignedInScene.CampaignVeteran);
        Main.m_Lobby!.SetState(LOBBYSTATE.STAGE);
        Room.m_StageType = StageType.Normal;
        Room.m_CurSST = _s.Tables.Find_SST_Table(25);
        // The garbage, win and elite boss tests expect the room to be still in this state after
        // the reply.
        Room.SetState(GAMEROOMSTATE.SHOWLEVELUP);
        var battle = Main.m_BattleManager!;
        // The promised coins and experience, 900 and 70, differ from the counted 12 and 3 below,
        // so a shown number tells which record it came from.
        battle.m_ServerStageStartInfo = new ServerStageStartInfo { m_DropCoinCnt = 900, m_ExpValue = 70 };
        battle.m_ClientStageStartInfo.m_isClear = 1;
        battle.m_ClientStageStartInfo.m_StageIndex = 25;
        battle.m_ClientStageStartInfo.m_DropCoinCnt = 12;
        battle.m_ClientStageStartInfo.m_ExpValue = 3;
        // Counts run parallel to the stage's m_DropItemIndex: one of the item in slot 0, two of
        // slot 1, none of slot 2 and three of slot 3.
        battle.m_ClientStageStartInfo.m_ItemDropCnt = [1, 2, 0, 3];
    }

    private Stage Room => _s.Room;

    private StageResultWindow Window => Main.m_StageResultWindow!;

    /// <summary>
    /// This is the battle's client-side record, not the test client that _s.Client drives.
    /// </summary>
    private ServerStageStartInfo Client => Main.m_BattleManager!.m_ClientStageStartInfo;

    public void Dispose() => _s.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_won_stage_applies_every_column_and_shows_the_start_replys_reward(bool eliteCopy)
    {
        Room.SetEliteNormalDungeon(eliteCopy);
        // Both marks are kept because a win may move just one of them: the plain copy raises the
        // normal mark to 25 and leaves the elite one, and the elite copy does the reverse.
        var (normal, elite) = (_s.User.m_iMaxClearNormalStageIndex, _s.User.m_iMaxClearEliteStageIndex);
        var stone = _s.Tables.Find_SUT_Table(1)!;
        var stones = stone.m_CurCnt;
        // Item counts are read before the reply and compared as differences, because the signed-in
        // player may already own some.
        var first = _s.Tables.Find_MIT_Table(Room.m_CurSST!.m_DropItemIndex[0])!;
        var firstCount = first.m_CurCnt;
        var rune = _s.Tables.Find_MIT_Table(StageResultWindow.RunePieceItem)!;
        var runes = rune.m_CurCnt;

        Window.RES_StageClear("1", Row(gold: 123456, maxClear: 25, stoneGrade: 1, stones: 2));
        _s.Client.Frames(2);

        Assert.True(Window.m_isVisible);
        Assert.Equal((123456L, 7, 25), (_s.Data.m_GoldController.GetValue(), _s.User.m_StageStartCnt, _s.User.m_iMaxClearStageIndex));
        Assert.Equal(eliteCopy ? (normal, 25) : (25, elite), (_s.User.m_iMaxClearNormalStageIndex, _s.User.m_iMaxClearEliteStageIndex));
        // Stones grow by the reply's column, while the items grow by the client's own drop counts:
        // slot 0 adds 1 and slot 3, the rune piece, adds 3.
        Assert.Equal((stones + 2, firstCount + 1, runes + 3), (stone.m_CurCnt, first.m_CurCnt, rune.m_CurCnt));
        Assert.Equal(StageResultWindow.RunePieceItem, Room.m_CurSST.m_DropItemIndex[3]);
        // The label and the client record both hold the start reply's figures, so the counted 12
        // and 3 have been replaced.
        Assert.Equal(("900", 70), (_s.Client.Label(2024), Client.m_ExpValue));
        Assert.Equal(eliteCopy ? "[Easy] Valley 1-6 정예" : "[Easy] Valley 1-6", _s.Client.Label(2015));
        Assert.Equal((true, false), (Window.m_SuccessRoot!.ActiveSelf, Window.m_FailRoot!.ActiveSelf));
        Assert.True(Window.m_NextBtnNewMark!.ActiveSelf);
        Assert.True(Window.m_NextBtn!.IsEnabled);
        Assert.Equal(GAMEROOMSTATE.SHOWLEVELUP, Room.GetState());
    }

    [Fact]
    public void A_lost_stage_shows_what_the_kills_gave_and_offers_no_next_stage()
    {
        // The clear flag is read from the client's record, so the reply row alone does not make
        // this a loss. The counted 12 coins and 3 experience then stay as they are.
        Client.m_isClear = 0;
        Window.RES_StageClear("1", Row(gold: 500, maxClear: 24));
        _s.Client.Frames(2);

        Assert.Equal(("12", 3), (_s.Client.Label(2024), Client.m_ExpValue));
        Assert.Equal((false, true), (Window.m_SuccessRoot!.ActiveSelf, Window.m_FailRoot!.ActiveSelf));
        Assert.False(Window.m_NextBtn!.IsEnabled);
        Assert.False(Window.m_NextBtnNewMark!.ActiveSelf);
    }

    /// <summary>
    /// The first row has the full fifteen columns but a letter where the gold belongs, and the
    /// second stops after two columns. Neither raises a notice. A result code other than 1 does,
    /// and the notice names the code.
    /// </summary>
    [Theory]
    [InlineData("1", "123`x`7`25`-1`0`0`-1`0`0`0`0`-1`0`0&", null)]
    [InlineData("1", "123`456&", null)]
    [InlineData("0", "", "The server refused the request (code 0).")]
    [InlineData("2", "", "The server refused the request (code 2).")]
    public void A_garbage_or_failed_reply_leaves_the_player_as_they_were_and_the_room_waiting(string result, string payload, string? notice)
    {
        // The values are taken before the reply because a half-applied row would show up as a
        // difference in one of them.
        var gold = _s.Data.m_GoldController.GetValue();
        var (cleared, heroes, notices) = (_s.User.m_iMaxClearStageIndex, Main.m_CharacterManager!.m_CharInven.Count, _s.Notices.Count);

        try
        {
            Window.RES_StageClear(result, payload);
        }
        catch (FormatException)
        {
            // The dispatcher logs a row that does not read; nothing was applied before it.
        }

        _s.Client.Frames(2);
        Assert.Equal((gold, cleared, heroes), (_s.Data.m_GoldController.GetValue(), _s.User.m_iMaxClearStageIndex, Main.m_CharacterManager.m_CharInven.Count));
        Assert.False(Window.m_isVisible);
        Assert.Equal(GAMEROOMSTATE.SHOWLEVELUP, Room.GetState());
        if (notice is not null)
        {
            Assert.Equal(notice, _s.Notices[^1]);
        }
        else
        {
            Assert.Equal(notices, _s.Notices.Count);
        }
    }

    [Fact]
    public void A_won_hero_shows_its_card_for_three_seconds_then_the_result()
    {
        // Takes the first table row that is not a monster, so the test does not depend on a
        // particular hero index.
        var hero = _s.Tables.m_CHT!.First(r => r is { m_isMonster: 0 })!;
        Window.RES_StageClear("1", Row(gold: 1, maxClear: 25, wonHero: hero.m_Index, wonUnique: 9001));
        _s.Client.Frames(2);

        Assert.True(Main.m_CharCardWindow!.m_isVisible);
        Assert.False(Window.m_isVisible);
        Assert.NotNull(Main.m_CharacterManager!.FindInvenChar(9001));
        // The card stays for three seconds and the extra 0.2 carries the clock past that limit. A
        // longer card time would need a longer wait here.
        _s.Client.Seconds(3.2);
        Assert.False(Main.m_CharCardWindow.m_isVisible);
        Assert.True(Window.m_isVisible);
    }

    [Fact]
    public void An_empty_area_deck_takes_the_party_once()
    {
        // Floor 35 lies in area 3, whose deck is the one looked up and checked to be empty below.
        Room.m_CurSST = _s.Tables.Find_SST_Table(35);
        var heroes = Main.m_CharacterManager!;
        heroes.SetCharacter(0, heroes.m_CharInven[0], true);
        var deck = CharacterManager.DeckIndexOf(StageType.Normal, 3);
        // Decks lie end to end in one array, four places each, so a deck's first place is its
        // index times 4. A place holding -1 is empty.
        Assert.All(Main.m_CharacterManager!.m_CurDeckCharUniqueIndex20!.Skip(deck * 4).Take(4), u => Assert.Equal(-1, u));

        Window.RES_StageClear("1", Row(gold: 1, maxClear: 35));
        _s.Client.Until(() => _s.SentMaps("changeselectedchar").Count == 1, 5, "the deck saved");
        // The first reply has filled the deck, so the same reply again must not send another save.
        // The frames that follow give a wrong second request time to go out before the requests
        // are counted.
        Window.RES_StageClear("1", Row(gold: 1, maxClear: 35));
        _s.Client.Frames(10);

        Assert.Single(_s.SentMaps("changeselectedchar"));
        Assert.Equal(heroes.m_CharInven[0].m_UniqueIndex, heroes.m_CurDeckCharUniqueIndex20![deck * 4]);
        Assert.Equal(deck.ToString(System.Globalization.CultureInfo.InvariantCulture), _s.SentMaps("changeselectedchar")[0]["CurSelectedDeckIndex"]);
    }

    [Fact]
    public void The_elite_boss_result_repeats_nothing_and_offers_no_next_stage()
    {
        // SetEliteDungeon selects the elite boss battle. It is a different switch from
        // SetEliteNormalDungeon, which selects the elite copy of the ordinary stages.
        Room.SetEliteDungeon(true);
        // Auto repeat is turned on so that the missing startstage request proves something.
        // Setting it with notify off changes the value without raising the toggle's change event.
        Main.m_AutoWindow!.m_StageAutoRepeatSlot[1]!.m_AutoToggle!.Set(true, notify: false);
        Window.RES_StageClear("1", Row(gold: 1, maxClear: 25));
        // Four seconds leave room for a delayed repeat to start before the requests are checked.
        _s.Client.Seconds(4);

        Assert.True(Window.m_isVisible);
        Assert.False(Window.m_NextBtn!.IsEnabled);
        Assert.False(Window.m_AutoCheckBoxRoot!.ActiveSelf);
        Assert.Empty(_s.SentMaps("startstage"));
        Assert.Equal(GAMEROOMSTATE.SHOWLEVELUP, Room.GetState());
    }

    [Fact]
    public void Retry_refuses_the_elite_boss_after_ten_entries_today_and_the_stage_list_button_reopens_the_last_area()
    {
        Room.SetEliteDungeon(true);
        Window.RES_StageClear("1", Row(gold: 1, maxClear: 25));
        // The count belongs to area 2, the area of the room's floor 25, and ten entries are
        // already enough to refuse the retry.
        _s.Tables.Find_WMT_Table(2)!.m_TodayEliteDungeonEnterCnt = 10;

        _s.Client.Touch(2030);
        Assert.Equal(FixedTexts.EliteBossDailyLimit, _s.Notices[^1]);
        Assert.True(Window.m_isVisible);

        // Opening and closing the list makes area 2 the last one viewed, which is the area the
        // stage list button must bring back.
        _s.List.OpenWindow(_s.Tables.Find_WMT_Table(2));
        _s.List.CloseWindow();
        _s.Client.Touch(2031);
        _s.Client.Frames(3);
        Assert.False(Window.m_isVisible);
        Assert.Equal(LOBBYSTATE.LOBBY, Main.m_Lobby!.GetState());
        Assert.True(_s.Map.m_isVisible && _s.List.m_isVisible);
        Assert.Equal(2, _s.List.m_pCurWMT!.m_Index);
    }

    /// <summary>
    /// Builds one reply row of fifteen columns split by backticks and ended by an ampersand. The
    /// third column is fixed at 7 and arrives as m_StageStartCnt. By default the stone grade and
    /// won hero are -1, so neither is granted. Row(gold: 1, maxClear: 25) gives
    /// 1`1`7`25`-1`0`0`-1`0`1`0`0`-1`0`0&amp;.
    /// </summary>
    private static string Row(long gold, int maxClear, int stoneGrade = -1, int stones = 0, int wonHero = -1, int wonUnique = 0) =>
        string.Join('`', "1", gold, 7, maxClear, stoneGrade, stones, 0, wonHero, wonUnique, 1, 0, 0, -1, 0, 0) + "&";
}
