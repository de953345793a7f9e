/*
 * Passes raw reply rows to the day dungeon's start and clear handlers and checks that a good one
 * is applied completely and a bad or refused one not at all. A start reply sets the day, the
 * counters and a new start record and opens the stage; a clear reply then pays out using the open
 * stage's row and the drop counts kept by the client. The last test covers the automatic repeat,
 * whose end may come after the result window was closed.
 */
namespace Client.Tests.Modes.Dungeons;

using Client.Core;
using Client.Data;
using Client.Lobby;
using Client.Modes.Dungeons;
using Client.Stage;
using Client.Ui;

/// <summary>The day dungeon's replies on the shipped tables: what each code applies, and a bad row that applies nothing.</summary>
[Collection("Client")]
public sealed class DayDungeonReplyTests : IDisposable
{
    private readonly HubScene _s = new();

    public void Dispose() => _s.Dispose();

    private static IReadOnlyList<string> Notices => [.. Main.m_RewardTextManager!.m_RewardTextList.Select(t => t.m_MessageLabel?.Text ?? string.Empty)];

    [Fact]
    public void The_start_reply_sets_the_day_its_strength_and_a_new_record_and_2_goes_to_the_lobby()
    {
        var window = Main.m_DayDungeonWindow!;
        // The row gives start count 12, stage 8003, four drop counts, 300 coins, 40 experience, 7
        // tickets, day 3 and the day's value 1.5. The handler returns the result code.
        Assert.Equal("1", window.RES_StartDayDungeon("1", "u`12`8003`1,2,0,0`300`40`7`3`1.5`2`&"));
        var data = Main.m_UserData!;
        Assert.Equal((12, 3, 23f, 2.5f, 1.5f, 7L), (data.m_UserInfo.m_StageStartCnt, data.m_CurDay, data.m_CurDayDungeonAttackStrMulti, data.m_CurDayDungeonHPMulti, data.m_CurDayValue, data.m_RaidTicketController.GetValue()));
        var record = Main.m_BattleManager!.m_ServerStageStartInfo;
        Assert.Equal((8003, 300, 40), (record.m_StageIndex, record.m_DropCoinCnt, record.m_ExpValue));
        Assert.Equal(StageType.DayDungeon, Main.m_Stage!.m_StageType);
        window.OpenWindow();
        Assert.Equal(FloatingNotice.Text(277, ErrorList.GetErrorText(281)), _s.Client.Label(7001));

        window.RES_StartDayDungeon("2", "");
        Assert.Equal(LOBBYSTATE.LOBBY, Main.m_Lobby!.GetState());
        Assert.Contains(ErrorList.GetErrorText(128), Notices);
    }

    /// <summary>
    /// The first row has a letter in its drop counts; the second is a good row followed by one that
    /// breaks off, which must spoil the good one too.
    /// </summary>
    [Theory]
    [InlineData("u`12`8003`1,x`300`40`7`3`1.5`2`&")]
    [InlineData("u`12`8003`1,2,0,0`300`40`7`3`1.5`2`&u`13`&")]
    public void A_bad_start_row_changes_no_counter_day_or_record(string payload)
    {
        var data = Main.m_UserData!;
        // Day 6 differs from the day 3 in the rows, so a partly applied reply would show.
        data.m_CurDay = 6;
        var before = Main.m_BattleManager!.m_ServerStageStartInfo;
        Assert.ThrowsAny<FormatException>(() => Main.m_DayDungeonWindow!.RES_StartDayDungeon("1", payload));
        Assert.Equal((6, 0), (data.m_CurDay, data.m_UserInfo.m_StageStartCnt));
        // Compares references: even a fresh record with equal values would mean that the reply had
        // replaced it.
        Assert.Same(before, Main.m_BattleManager.m_ServerStageStartInfo);
    }

    [Fact]
    public void Day_six_opens_row_8006_and_a_day_outside_the_week_has_no_name_and_no_row()
    {
        var party = Main.m_DeckWindowManager!;
        // Day 9 finds no row, so the click hands no stage to the party window and the title is
        // built with an empty name.
        Main.m_UserData!.m_CurDay = 9;
        Main.m_DayDungeonWindow!.ClickStartDayDungeon();
        Assert.Null(party.m_pSST);
        Assert.Equal(FloatingNotice.Text(277, string.Empty), DayDungeonWindow.DayTitle(9));

        Main.m_UserData.m_CurDay = 6;
        Main.m_DayDungeonWindow.ClickStartDayDungeon();
        // The row number is 8000 plus the day, and the day names used here fit text 278 plus the
        // day: 281 for day 3, 284 for day 6.
        Assert.Equal((8006, 1007, 1060, 102), (party.m_pSST!.m_Floor, party.m_pSST.m_iMGT_Index, party.m_pSST.m_iMonsterLevel, party.m_pSST.m_UseMapIndex));
        Assert.Equal(FloatingNotice.Text(277, ErrorList.GetErrorText(284)), DayDungeonWindow.DayTitle(6));
    }

    [Fact]
    public void A_clear_applies_gold_stones_and_drops_and_a_dropped_hero_shows_its_card_alone()
    {
        var row = Main.m_GameTableManager!.Find_SST_Table(8006)!;
        // Level 1060 is the one that the gold box check at the end turns into grade 7.
        row.m_iMonsterLevel = 1060;
        Main.m_Stage!.OpenStage(row);
        var client = Main.m_BattleManager!.m_ClientStageStartInfo;
        // Drop counts match the row's drop items by position: slot 2 holds material 97, so its
        // count of 3 is what the stock grows by.
        client.m_ItemDropCnt = [1, 2, 3, 4];
        var stone = Main.m_GameTableManager.Find_SUT_Table(4)!;
        var stones = stone.m_CurCnt;
        var material97 = Main.m_GameTableManager.Find_MIT_Table(97)!;
        var owned97 = material97.m_CurCnt;
        var heroes = Main.m_CharacterManager!.m_CharInven.Count;

        // After the 5000 gold, the pair 4 and 2 adds two of stone 4, and the 1 that follows
        // announces one hero, whose fields close the row.
        Assert.Equal("1", Main.m_DayDungeonResultWindow!.RES_DayDungeonClear("1", "u`5000`14`0`4`2`1`3`777`5`0`&"));

        Assert.Equal(5000, Main.m_UserData!.m_GoldController.GetValue());
        Assert.Equal(stones + 2, stone.m_CurCnt);
        Assert.Equal([97, 108], row.m_DropItemIndex[2..4]);
        Assert.Equal(owned97 + 3, material97.m_CurCnt);
        Assert.Equal(heroes + 1, Main.m_CharacterManager.m_CharInven.Count);
        Assert.True(Main.m_CharCardWindow!.m_isVisible);
        Assert.False(Main.m_DayDungeonResultWindow.m_isVisible);
        Assert.Equal(7, DayDungeonResultWindow.GoldBoxGrade(1060));
    }

    /// <summary>
    /// The first three cases pair a refused or missing code with a valid row, so only the code can
    /// stop them. The last two have code 1 with a letter as the stone count, and a hero that is
    /// announced but breaks off after its first field.
    /// </summary>
    [Theory]
    [InlineData("0", "u`5000`14`0`4`2`0`&")]
    [InlineData(null, "u`5000`14`0`4`2`0`&")]
    [InlineData("3", "u`5000`14`0`4`2`0`&")]
    [InlineData("1", "u`5000`14`0`4`x`0`&")]
    [InlineData("1", "u`5000`14`0`4`2`1`3`&")]
    public void A_clear_that_is_not_1_or_does_not_parse_applies_nothing(string? result, string payload)
    {
        var gold = Main.m_UserData!.m_GoldController.GetValue();
        // A row that does not parse ends the handler (the dispatcher logs it) before anything is applied.
        var thrown = Record.Exception(() => Main.m_DayDungeonResultWindow!.RES_DayDungeonClear(result!, payload));
        Assert.Equal(result == "1", thrown is FormatException);
        Assert.Equal(gold, Main.m_UserData.m_GoldController.GetValue());
        Assert.False(Main.m_DayDungeonResultWindow!.m_isVisible);
        Assert.False(Main.m_CharCardWindow!.m_isVisible);
        if (result != "1")
        {
            Assert.Contains(RefusalNotice.Text(result), Notices);
        }
    }

    [Fact]
    public void An_auto_repeat_that_ends_after_the_window_closed_does_nothing()
    {
        // Switches the repeat on without raising the toggle's change event, so only the result
        // window's own handling is tested.
        Main.m_AutoWindow!.m_StageAutoRepeatSlot[0]!.m_AutoToggle!.Set(true, notify: false);
        var result = Main.m_DayDungeonResultWindow!;
        result.OpenWindow();
        result.CloseWindow();
        var state = Main.m_Stage!.GetState();
        // Gives a countdown left over from the closed window time to run out, then calls the end
        // step directly; neither may move the stage to another state.
        _s.Client.Seconds(2);
        result.EndAutoProgress();
        Assert.Equal(state, Main.m_Stage.GetState());
    }
}
