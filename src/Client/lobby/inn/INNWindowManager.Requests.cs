using System.Collections;
using Platform.Logging;

namespace Client.Lobby.Inn;

using Client.Data;
using Client.Heroes;
using Client.Net;
using Client.Ui;

// The inn's eight hero and expansion requests and their replies. The replies write the server's values into the
// hero record, the table rows and the counters; a row that does not parse refuses the whole reply.
public partial class INNWindowManager
{
    /// <summary>Buys more inn places: posts "expandinn" and ends once its reply is handled.</summary>
    public IEnumerator REQ_ExpandInn() => RequestRoad.Run(RequestRoad.Create("expandinn"), RequestPolicy.Waiting);

    /// <summary>Locks (1) or frees (0) a hero: posts "setcharlock" and ends once its reply is handled.</summary>
    public IEnumerator REQ_setcharlock(int _isLock, int _UniqueIndex) =>
        RequestRoad.Run(RequestRoad.Create("setcharlock").Add("isLock", _isLock).Add("UniqueIndex", _UniqueIndex), RequestPolicy.Waiting);

    /// <summary>Moves a hero into the storehouse (2) or back to the inn, locked (1): posts "setcharstore".</summary>
    public IEnumerator REQ_setcharstore(int _isLock, int _UniqueIndex) =>
        RequestRoad.Run(RequestRoad.Create("setcharstore").Add("isLock", _isLock).Add("UniqueIndex", _UniqueIndex), RequestPolicy.Waiting);

    /// <summary>
    /// Raises the skill of the hero the pressed button was priced for by the button's step: posts "skilllevelup"
    /// with the step and its price (the server prices it again).
    /// </summary>
    public IEnumerator REQ_skilllevelup(SkillLevelUpSlot _pSkillLevelUpSlot)
    {
        var hero = _pSkillLevelUpSlot.m_pCharInvenData ?? m_CharCardInfoSlot?.m_pCharInvenData;
        if (hero is null)
        {
            return RequestRoad.Refuse("skilllevelup: no hero on the panel");
        }

        Log.Debug("Request 'skilllevelup': hero " + hero.m_UniqueIndex + " +" + _pSkillLevelUpSlot.m_LevelUpValue);
        return RequestRoad.Run(RequestRoad.Create("skilllevelup")
                .Add("LevelUpValue", _pSkillLevelUpSlot.m_LevelUpValue)
                .Add("NeedPrice", _pSkillLevelUpSlot.m_LevelUpPrice)
                .Add("TargetCharUniqueIndex", hero.m_UniqueIndex), RequestPolicy.Waiting);
    }

    /// <summary>Changes the hero's passive for jewels: posts "changepassive" (dropped while another request is in flight).</summary>
    public IEnumerator REQ_changepassive(CharInvenData _pInvenData) =>
        RequestRoad.Run(HeroRequest("changepassive", _pInvenData, withDefaultGrade: true), RequestPolicy.OneShot);

    /// <summary>Raises the hero's passive for jewels: posts "passiveupgrade" (dropped while another request is in flight).</summary>
    public IEnumerator REQ_passiveupgrade(CharInvenData _pInvenData) =>
        RequestRoad.Run(HeroRequest("passiveupgrade", _pInvenData, withDefaultGrade: false), RequestPolicy.OneShot);

    /// <summary>Opens the hero's passive: posts "passiveopen" (dropped while another request is in flight); no handler reads its reply.</summary>
    public IEnumerator REQ_passiveopen(CharInvenData _pInvenData) =>
        RequestRoad.Run(HeroRequest("passiveopen", _pInvenData, withDefaultGrade: false), RequestPolicy.OneShot);

    /// <summary>Re-rolls the hero's passive for card pieces: posts "passivereset" (dropped while another request is in flight).</summary>
    public IEnumerator REQ_passivereset(CharInvenData _pInvenData, int _iCharCardIndex, int _iNeedPieceCnt) =>
        RequestRoad.Run(PassiveResetRequest("passivereset", _pInvenData, _iCharCardIndex, _iNeedPieceCnt), RequestPolicy.OneShot);

    /// <summary>Re-rolls the hero's passive for jewels: posts "passiverubyreset" (dropped while another request is in flight).</summary>
    public IEnumerator REQ_passiverubyreset(CharInvenData _pInvenData, int _iCharCardIndex, int _iNeedPieceCnt) =>
        RequestRoad.Run(PassiveResetRequest("passiverubyreset", _pInvenData, _iCharCardIndex, _iNeedPieceCnt), RequestPolicy.OneShot);

    /// <summary>
    /// "1": each row sets the jewel total and the bought places, then the lobby's count and notice 253. Any other code
    /// is a refusal the game names no text for, told with its code: only the button's own checks know why.
    /// </summary>
    public string RES_ExpandInn(string _Result, string _text)
    {
        if (_Result != "1")
        {
            RefusalNotice.Post("RES_ExpandInn ", _Result);
            return _Result;
        }

        foreach (var (jewels, places) in ReplyReader.ReadAll(_text, static (rows, i) => (rows.Long(i, 1), rows.Int(i, 2))))
        {
            if (Main.m_UserData is { } user)
            {
                user.m_JewelController.SetValue(jewels);
                user.m_AddInnSlot = places;
            }
        }

        Main.m_LobbyWindowManager?.UpdateHeroCntLabel();
        FloatingNotice.PostText(253);
        return _Result;
    }

    /// <summary>"1": each row sets a hero's lock state; the inn's panel is redrawn.</summary>
    public string RES_setcharlock(string _Result, string _text)
    {
        if (_Result == "1")
        {
            foreach (var (unique, state) in ReplyReader.ReadAll(_text, HeroValue))
            {
                SetHero(unique, hero => hero.m_isLock = state);
                HeroReplyPanels.Redraw(unique, withCard: false);
            }
        }

        return _Result;
    }

    /// <summary>
    /// "1": each row sets a hero's lock state; a hero back in the inn rebuilds the storehouse list, one moved out
    /// rebuilds the inn's; the inn's panel is redrawn.
    /// </summary>
    public string RES_setcharstore(string _Result, string _text)
    {
        if (_Result != "1")
        {
            return _Result;
        }

        foreach (var (unique, state) in ReplyReader.ReadAll(_text, HeroValue))
        {
            SetHero(unique, hero => hero.m_isLock = state);
            if (state == 1 && Main.m_StoreHouseWindow is { } store)
            {
                store.UpdateCharList();
                store.m_ClickSortBtn = true;
            }
            else if (state == 2)
            {
                UpdateCharList();
                m_ClickSortBtn = true;
            }

            HeroReplyPanels.Redraw(unique, withCard: false);
        }

        return _Result;
    }

    /// <summary>"1": each row sets a hero's skill level and the gold total; the panels showing the hero are redrawn.</summary>
    public string RES_skilllevelup(string _Result, string _text)
    {
        if (_Result != "1")
        {
            return _Result;
        }

        foreach (var (unique, level, gold) in ReplyReader.ReadAll(_text, static (rows, i) => (rows.Int(i, 1), rows.Int(i, 2), rows.Long(i, 3))))
        {
            Main.m_UserData?.m_GoldController.SetValue(gold);
            SetHero(unique, hero => hero.m_SkillLevel = level);
            HeroReplyPanels.Redraw(unique, withCard: false, everyPanelOfHero: true);
        }

        return _Result;
    }

    /// <summary>"1": each row sets a hero's passive and the jewel total; the inn's panel and the card are redrawn.</summary>
    public string RES_changepassive(string _Result, string _text) => SetPassives("changepassive", _Result, _text);

    public string RES_passiveupgrade(string _Result, string _text) => SetPassives("passiveupgrade", _Result, _text);

    /// <summary>"1": each row spends a hero kind's pieces and clears a hero's passive; the inn's panel and the card are redrawn.</summary>
    public string RES_passivereset(string _Result, string _text) => ClearPassives("passivereset", _Result, _text, static (kind, pieces) =>
    {
        if (Main.m_GameTableManager?.Find_CHT_Table(kind) is { } row)
        {
            row.m_CharCardCnt -= (int)pieces;
        }
    });

    /// <summary>"1": each row sets the jewel total and clears a hero's passive; the inn's panel and the card are redrawn.</summary>
    public string RES_passiverubyreset(string _Result, string _text) =>
        ClearPassives("passiverubyreset", _Result, _text, static (_, jewels) => Main.m_UserData?.m_JewelController.SetValue(jewels));

    private static (int Unique, int Value) HeroValue(ReplyRows rows, int i) => (rows.Int(i, 1), rows.Int(i, 2));

    /// <summary>Changes the roster's hero of that unique index; a hero the roster does not hold changes nothing.</summary>
    private static void SetHero(int unique, Action<CharInvenData> change)
    {
        if (Main.m_CharacterManager?.FindInvenChar(unique) is { } hero)
        {
            change(hero);
        }
    }

    // Jewel totals are read as 64-bit like every other total, so a large count is not refused.
    private static string SetPassives(string command, string result, string text)
    {
        if (result != "1")
        {
            return result;
        }

        foreach (var (unique, passive, jewels) in ReplyReader.ReadAll(text, static (rows, i) => (rows.Int(i, 1), rows.Int(i, 2), rows.Long(i, 3))))
        {
            Main.m_UserData?.m_JewelController.SetValue(jewels);
            SetHero(unique, hero => hero.m_PassiveIndex = passive);
            HeroReplyPanels.Redraw(unique, withCard: true);
        }

        return result;
    }

    // Column 2 is the hero kind whose pieces paid (read but unused for a jewel reset), column 3 what was paid.
    private static string ClearPassives(string command, string result, string text, Action<int, long> pay)
    {
        if (result != "1")
        {
            return result;
        }

        foreach (var (unique, kind, paid) in ReplyReader.ReadAll(text, static (rows, i) => (rows.Int(i, 1), rows.Int(i, 2), rows.Long(i, 3))))
        {
            pay(kind, paid);
            SetHero(unique, static hero => hero.m_PassiveIndex = -1);
            HeroReplyPanels.Redraw(unique, withCard: true);
        }

        return result;
    }

    private static ServerRequest HeroRequest(string command, CharInvenData hero, bool withDefaultGrade)
    {
        var request = RequestRoad.Create(command).Add("ArmyType", hero.pCHT?.m_ArmyType ?? 0);
        if (withDefaultGrade)
        {
            request.Add("DefaultGrade", hero.pCHT?.m_DefaultGrade ?? 0);
        }

        return request.Add("UniqueIndex", hero.m_UniqueIndex);
    }

    private static ServerRequest PassiveResetRequest(string command, CharInvenData hero, int cardIndex, int pieces) =>
        HeroRequest(command, hero, withDefaultGrade: true).Add("iCharCardIndex", cardIndex).Add("iNeedPieceCnt", pieces);
}
