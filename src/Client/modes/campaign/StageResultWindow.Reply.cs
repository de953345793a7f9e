/*
 * Turns the server's answer to a finished campaign battle into client state and screens.
 * RES_StageClear parses the reply, passes each row to Apply, then lets StageClearDeckSetting fill
 * the area's deck if it is still empty. Apply updates the user's counts, the client's start record
 * and the current stage row before it opens anything, because OpenWindow and ShowOutcome draw from
 * that state. CreditDrops fills the result slots and adds the same materials to the making window.
 */
namespace Client.Modes.Campaign;

using Client.Data;
using Client.Heroes;
using Client.Items;
using Client.Net;
using Client.Stage;
using Client.Ui;

// The reply of the campaign's end request and the area deck it fills.
public partial class StageResultWindow
{
    public const int RunePieceItem = 108;
    public const int FirstBoxItem = 88;
    public const int LastBoxItem = 97;

    /// <summary>
    /// Reply of "stageclear": "1" applies each row (gold, start count, highest clear, summon stones, materials,
    /// a won hero or album card, the elite boss entry, the event time) and opens the result, through the hero
    /// card when a hero was won; any other code shows the refusal sentence with the code and leaves the room waiting.
    /// </summary>
    public string RES_StageClear(string _Result, string _text)
    {
        if (_Result != "1")
        {
            RefusalNotice.Post("RES_StageClear ", _Result);
            return _Result;
        }

        // Read whole first: a row that does not parse leaves every count and the roster as they were.
        foreach (var row in ReplyReader.ReadAll(_text, StageClearRow.Read))
        {
            Apply(row);
        }

        StageClearDeckSetting();
        Main.m_SFXManager?.ActiveBGM(false);
        return _Result;
    }

    /// <summary>An area's saved deck that is still empty takes the party that just played.</summary>
    public void StageClearDeckSetting()
    {
        var heroes = Main.m_CharacterManager;
        // With no current stage the category falls back to 0, so the deck of area 0 is examined.
        var deck = CharacterManager.DeckIndexOf(StageType.Normal, Main.m_Stage?.GetCurStageTable().m_WMTCategory ?? 0);
        var places = heroes?.m_CurDeckCharUniqueIndex20;
        // A deck is a run of PartySlotCount entries starting at deck * PartySlotCount; deck 2
        // therefore needs an array at least three runs long.
        if (heroes is null || places is null || (deck + 1) * CharacterManager.PartySlotCount > places.Length)
        {
            return;
        }

        for (var s = 0; s < CharacterManager.PartySlotCount; s++)
        {
            // -1 marks an empty place. One hero anywhere in the run ends the method, so a partly
            // filled deck is kept.
            if (places[(deck * CharacterManager.PartySlotCount) + s] != -1)
            {
                return;
            }
        }

        heroes.m_CurSelectedDeckIndex = deck;
        if (Main.m_DeckWindowManager is { } party)
        {
            party.StartRoutine(party.REQ_ChangeSelectedChar());
        }
    }

    private void Apply(StageClearRow row)
    {
        var data = Main.m_UserData;
        var stage = Main.m_Stage;
        var tables = Main.m_GameTableManager;
        var client = ClientRecord;
        data?.m_GoldController.SetValue(row.Gold);
        if (data?.m_UserInfo is { } user)
        {
            user.m_StageStartCnt = row.StageStartCnt;
            // Story chapters unlock by the normal index, so an elite clear must not write it.
            if (stage?.m_isEliteNormalDungeon == true)
            {
                user.m_iMaxClearEliteStageIndex = row.MaxClearStage;
            }
            else
            {
                user.m_iMaxClearNormalStageIndex = row.MaxClearStage;
            }

            // Holds the clear of whichever copy was just played; ShowOutcome compares it with the
            // battle's stage to show the "new" mark.
            user.m_iMaxClearStageIndex = row.MaxClearStage;
        }

        if (client is not null)
        {
            client.DropSummmonStoneGrade = row.StoneGrade;
            client.DropSummmonStoneCnt = row.StoneCnt;
        }

        if (tables?.Find_SUT_Table(row.StoneGrade) is { } stone)
        {
            // The row carries the stones won, not a total as gold does, so applying a row twice
            // would count them twice.
            stone.m_CurCnt += row.StoneCnt;
        }

        var current = stage?.GetCurStageTable();
        if (current is not null)
        {
            // Integer division gives one box step per 100 monster levels: level 250 gives 90, and
            // from level 900 on the result stays at 97. The row needs at least four drop entries
            // for these two writes.
            current.m_DropItemIndex[2] = Math.Min((current.m_iMonsterLevel / 100) + FirstBoxItem, LastBoxItem);
            current.m_DropItemIndex[3] = RunePieceItem;
            CreditDrops(current, client);
        }

        // -1 means no hero was won. Without a card window the result opens directly, so the player
        // still reaches it.
        if (row.WonCharIndex != -1)
        {
            var hero = new CharInvenData { m_CharIndex = row.WonCharIndex, m_UniqueIndex = row.WonUniqueIndex, m_CurGrade = row.WonGrade, m_CurExp = row.WonExp };
            Main.m_CharacterManager?.AddInvenChar(hero);
            if (Main.m_CharCardWindow is { } card)
            {
                card.m_ResultOpen = true;
                card.fCloseTime = CharCardWindow.ResultCloseSeconds;
                BattleEntry.OpenForResult(() => card.OpenWindow(hero, 1, 1));
            }
            else
            {
                OpenWindow();
            }
        }
        else
        {
            OpenWindow();
        }

        var cardGame = row.CardGame == StageClearRow.CardGameOffered;
        m_CardGameRootObj?.SetActive(cardGame);
        m_ExitGameRootObj?.SetActive(!cardGame);
        if (row.AlbumCharIndex != -1 && tables?.Find_CHT_Table(row.AlbumCharIndex) is { } album)
        {
            album.m_CharCardCnt++;
            Main.m_CharCard?.OpenWindow(row.AlbumCharIndex);
        }

        if (row.EliteBossEntry == 1 && stage?.m_isEliteDungeon == true && current is not null && tables?.Find_WMT_Table(current.m_WMTCategory) is { } area)
        {
            // ClickRetryBtn refuses once this count exceeds 9, so the step from 9 to 10 ends the
            // day's retries.
            area.m_TodayEliteDungeonEnterCnt++;
        }

        Main.m_StageListWindow?.UpdateList();
        if (data is not null)
        {
            data.m_isEventTime = row.EventTime;
        }

        Main.m_LobbyWindowManager?.UpdateEventTime();
    }

    private void CreditDrops(StageStateTable current, ServerStageStartInfo? client)
    {
        for (var j = 0; j < current.m_DropItemIndex.Length && j < m_ResultObtainItemSlots.Length; j++)
        {
            // Amounts come from the client's start record, not the reply; a missing record or
            // entry counts as 0.
            var count = client is not null && j < client.m_ItemDropCnt.Length ? client.m_ItemDropCnt[j] : 0;
            var material = Main.m_GameTableManager?.Find_MIT_Table(current.m_DropItemIndex[j]);
            m_ResultObtainItemSlots[j]?.SetData(material, ItemSlotOpenType.StageResult, count);
            // An index with no material row still resets its slot, but credits nothing.
            if (material is not null)
            {
                Main.m_MakingWindow?.AddMaterialItem(material.m_iIndex, count);
            }
        }
    }
}
