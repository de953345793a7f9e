namespace Client.Modes.Dungeons;

using Client.Data;
using Client.Modes.Campaign;
using Client.Net;
using Client.Stage;
using Client.Ui;

// The reply of the day dungeon's end.
public partial class DayDungeonResultWindow
{
    /// <summary>
    /// Reply of "daydungeonclear": "1" applies each row (gold, start counter, summon stones, the day's drops and a
    /// dropped hero) and opens the result, or only the hero's card when a hero dropped; any other code, "0" and
    /// none included, shows the refusal sentence (with the code when there is one) and applies nothing.
    /// </summary>
    public string RES_DayDungeonClear(string _Result, string _text)
    {
        if (_Result != "1")
        {
            RefusalNotice.Post("RES_DayDungeonClear ", _Result);
            return _Result;
        }

        // Read whole first: a row that does not parse leaves every count and the roster as they were.
        foreach (var row in ReplyReader.ReadAll(_text, DayClearRow.Read))
        {
            Apply(row);
        }

        Main.m_SFXManager?.ActiveBGM(false);
        return _Result;
    }

    private void Apply(DayClearRow row)
    {
        var tables = Main.m_GameTableManager;
        Main.m_UserData?.m_GoldController.SetValue(row.Gold);
        Main.m_UserData?.m_UserInfo.m_StageStartCnt = row.StageStartCnt;
        var client = Main.m_BattleManager?.m_ClientStageStartInfo;
        if (client is not null)
        {
            client.DropSummmonStoneGrade = row.StoneGrade;
            client.DropSummmonStoneCnt = row.StoneCnt;
        }

        if (tables?.Find_SUT_Table(row.StoneGrade) is { } stone)
        {
            stone.m_CurCnt += row.StoneCnt;
        }

        var current = Main.m_Stage?.GetCurStageTable();
        if (current is not null && current.m_DropItemIndex.Length >= DropSlots)
        {
            // The shared row is written in place: its box and rune drops follow the day's level.
            current.m_DropItemIndex[2] = Math.Min((current.m_iMonsterLevel / 100) + StageResultWindow.FirstBoxItem, StageResultWindow.LastBoxItem);
            current.m_DropItemIndex[3] = StageResultWindow.RunePieceItem;
            ShowDrops(current, client ?? new ServerStageStartInfo(), credit: true);
        }

        if (row.Hero is { } hero)
        {
            Main.m_CharacterManager?.AddInvenChar(hero);
            BattleEntry.OpenForResult(() => Main.m_CharCardWindow?.OpenWindow(hero, 1, 1));
        }
        else
        {
            OpenWindow();
        }
    }
}

/// <summary>One row of the "daydungeonclear" reply; the hero columns are read only when column 6 says a hero dropped.</summary>
internal sealed record DayClearRow(long Gold, int StageStartCnt, int StoneGrade, int StoneCnt, CharInvenData? Hero)
{
    public static DayClearRow Read(ReplyRows r, int i)
    {
        var hero = r.Int(i, 6) == 1
            ? new CharInvenData { m_CharIndex = r.Int(i, 7), m_UniqueIndex = r.Int(i, 8), m_CurGrade = r.Int(i, 9), m_CurExp = r.Int(i, 10) }
            : null;
        return new(r.Long(i, 1), r.Int(i, 2), r.Int(i, 4), r.Int(i, 5), hero);
    }
}
