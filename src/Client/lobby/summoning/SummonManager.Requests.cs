using System.Collections;
using Platform.Routines;

namespace Client.Lobby.Summoning;

using Client.Core;
using Client.Data;
using Client.Net;

// The five summon requests and their replies. Each reply is read whole before anything is applied, so a row
// that does not parse leaves every count, hero and counter as it was.
public partial class SummonManager
{
    /// <summary>Heroes of this grade or more are locked as they arrive when the option is on.</summary>
    public const int AutoLockGrade = 5;

    /// <summary>The auto-sell sends its sale once this many heroes are queued.</summary>
    public const int AutoSellBatch = 5;

    public Routine? StartSummon(int _Grade) => StartRoutine(REQ_StartSummon(_Grade));

    public Routine? SkipSummon() => StartRoutine(REQ_SkipSummon());

    public Routine? Summon() => StartRoutine(REQ_Summon());

    public Routine? InstantSummon(int _Grade, int _Element, RequestOutcome? _Outcome = null) => StartRoutine(REQ_InstantSummon(_Grade, _Element, _Outcome));

    public Routine? InstantSummonAll(int _Grade, int _Count) => StartRoutine(REQ_InstantSummonAll(_Grade, _Count));

    // A failed transfer of the three timed-summon requests ends the routine without dispatching anything.
    public IEnumerator REQ_StartSummon(int _Grade) =>
        RequestRoad.Run(RequestRoad.Create("startsummon").Add("SummonGrade", _Grade), RequestPolicy.Waiting);

    public IEnumerator REQ_SkipSummon() => RequestRoad.Run(RequestRoad.Create("skipsummon"), RequestPolicy.Waiting);

    public IEnumerator REQ_Summon() => RequestRoad.Run(RequestRoad.Create("summon"), RequestPolicy.Waiting);

    /// <summary>A failed transfer turns both auto-summon toggles off and shows nothing.</summary>
    public IEnumerator REQ_InstantSummon(int _Grade, int _Element, RequestOutcome? _Outcome = null) =>
        RequestRoad.Run(RequestRoad.Create("instantsummon").Add("SummonGrade", _Grade).Add("ElementType", _Element), RequestPolicy.ErrorAware, _Outcome);

    /// <summary>The free places are counted again once the layer is free: with none left nothing is sent.</summary>
    public IEnumerator REQ_InstantSummonAll(int _Grade, int _Count) =>
        RequestRoad.Run(RequestLayer.Main, "instantsummonall", () => SummonPrices.FreePlaces < 1
            ? null
            : RequestRoad.Create("instantsummonall").Add("SummonGrade", _Grade).Add("SummonCnt", _Count), RequestPolicy.ErrorAware);

    /// <summary>"startsummon": 1 start time, 2 stone grade, 3 stone counts.</summary>
    public string RES_StartSummon(string _Result, string _text)
    {
        if (_Result == "1")
        {
            var read = ReplyReader.ReadAll(_text, (rows, i) => (rows.Long(i, 1), rows.Int(i, 2), StoneText(rows, i, 3)));

            foreach (var (start, grade, stones) in read)
            {
                InitServerData(grade, start);
                Main.m_UserData?.m_SummonStoneManager?.LoadStatString(stones);
                Main.m_SummonWindowManager?.UpdateWindow();
                if (Main.m_SummoningWindowManager is { } waiting)
                {
                    waiting.m_UpdateLeftTime = 1f;
                }

                UpdateSummonLeftTime();
                Main.m_SummoningWindowManager?.UpdateLeftTimeLabel();
                Main.m_SummoningWindowManager?.UpdateNeedJewelCntLabel();
            }
        }

        return Other(_Result);
    }

    /// <summary>"skipsummon": 2 gold total; the summon is due at once and collected without input.</summary>
    public string RES_SkipSummon(string _Result, string _text)
    {
        if (_Result == "1")
        {
            var gold = ReplyReader.ReadAll(_text, (rows, i) => rows.Long(i, 2));

            foreach (var total in gold)
            {
                m_SummonStartTime = 0;
                Main.m_UserData?.m_GoldController.SetValue(total);
                Main.m_SummoningWindowManager?.m_SkipSummonBtn?.SceneObject.SetActive(false);
                Summon();
            }
        }

        return Other(_Result);
    }

    /// <summary>"summon": 1 hero index, 2 unique index, 3 grade.</summary>
    public string RES_Summon(string _Result, string _text)
    {
        if (_Result == "1")
        {
            var heroes = ReplyReader.ReadAll(_text, (rows, i) => NewHero(rows, i, 1));

            foreach (var hero in heroes)
            {
                Main.m_CharacterManager?.AddInvenChar(hero);
                Main.m_CharCardWindow?.OpenWindow(hero, 1, 1);
                SummonEnd();
                Main.m_CharacterManager?.UpdateCharAlbum(hero.m_CharIndex);
                SetState(SummonState.None);
                AutoLock(hero);
            }
        }

        return Other(_Result);
    }

    /// <summary>"instantsummon": 1 hero index, 2 unique index, 3 grade, 4 gold total, 5 stone counts, 6 jewel total, 7 gauge.</summary>
    public string RES_InstantSummon(string _Result, string _text)
    {
        if (_Result == "1")
        {
            var read = ReplyReader.ReadAll(_text, (rows, i) => (NewHero(rows, i, 1), rows.Long(i, 4), StoneText(rows, i, 5), rows.Long(i, 6), rows.Int(i, 7)));

            foreach (var (hero, gold, stones, jewels, gauge) in read)
            {
                if (Main.m_UserData is { } data)
                {
                    data.m_7GradeFixGaugeValue = gauge;
                    Main.m_SpecialSummonWindow?.Update7GradeFixGauge();
                    Main.m_CharacterManager?.UpdateCharAlbum(hero.m_CharIndex);
                    data.m_SummonStoneManager?.LoadStatString(stones);
                    data.m_GoldController.SetValue(gold);
                    data.m_JewelController.SetValue(jewels);
                }

                Main.m_CharacterManager?.AddInvenChar(hero);
                Main.m_CharCardWindow?.OpenWindow(hero, 1, 1);
                ClearSpecialSummonStart();
                AutoSell(hero);
                AutoLock(hero);
            }
        }

        return Other(_Result);
    }

    /// <summary>"instantsummonall": row 0 holds 1 jewel total, 2 gold total, 3 stone counts; each further row 0 hero index, 1 unique index, 2 grade.</summary>
    public string RES_InstantSummonAll(string _Result, string _text)
    {
        if (_Result == "1")
        {
            var rows = new ReplyRows(_text);
            if (rows.Count == 0)
            {
                return Other(_Result);
            }

            var (jewels, gold, stones) = (rows.Long(0, 1), rows.Long(0, 2), StoneText(rows, 0, 3));
            var heroes = new CharInvenData[rows.Count - 1];
            for (var i = 0; i < heroes.Length; i++)
            {
                heroes[i] = NewHero(rows, i + 1, 0);
            }

            if (Main.m_UserData is { } data)
            {
                data.m_JewelController.SetValue(jewels);
                data.m_GoldController.SetValue(gold);
                data.m_SummonStoneManager?.LoadStatString(stones);
            }

            var results = Main.m_SummonAllResultWindow;
            results?.m_SummonCharList.Clear();
            foreach (var hero in heroes)
            {
                Main.m_CharacterManager?.UpdateCharAlbum(hero.m_CharIndex);
                Main.m_CharacterManager?.AddInvenChar(hero);
                results?.m_SummonCharList.Add(hero);
                AutoLock(hero);
            }

            results?.OpenWindow();
            ClearSpecialSummonStart();
        }

        return Other(_Result);
    }

    private static CharInvenData NewHero(ReplyRows rows, int row, int first) => new()
    {
        m_CharIndex = rows.Int(row, first),
        m_UniqueIndex = rows.Int(row, first + 1),
        m_CurGrade = rows.Int(row, first + 2),
        m_CurExp = 0,
    };

    /// <summary>The stone count list of a reply, refused whole (with the reply) when an entry does not read.</summary>
    private static string StoneText(ReplyRows rows, int row, int column)
    {
        var text = rows[row, column];
        return ServerStateList.ReadInts(text, "Summon stone state") is null
            ? throw new ReplyFormatException("row " + row + " column " + column + ": the summon stone counts do not read")
            : text;
    }

    private static string Other(string result) => ReplyReader.NoticeOnZero(result);

    private static void ClearSpecialSummonStart()
    {
        if (Main.m_SpecialSummonWindow is { } special)
        {
            special.m_SummonStart = false;
        }
    }

    /// <summary>While the special summon window is open with an auto-sell grade, low heroes are queued and sold five at a time.</summary>
    private static void AutoSell(CharInvenData hero)
    {
        if (Main.m_SpecialSummonWindow is not { m_isVisible: true, m_AutoSellOn: not -1 } special || Main.m_SellCharWindow is not { } sell)
        {
            return;
        }

        if (hero.m_CurGrade <= special.m_AutoSellOn)
        {
            sell.AddResourceCharSummonWindow(hero);
        }

        if (sell.m_ResourceCharList.Count >= AutoSellBatch)
        {
            sell.m_NoOpenWindow = true;
            sell.ClickEnchantBtn();
        }
    }

    private void AutoLock(CharInvenData hero)
    {
        if (hero.m_CurGrade >= AutoLockGrade && Main.m_OptionWindow?.GetOptionOnOffState(OptionTypeIndex.AutoLock5Grade) == true
            && Main.m_INNWindowManager is { } inn)
        {
            StartRoutine(inn.REQ_setcharlock(1, hero.m_UniqueIndex));
        }
    }
}
