using System.Collections;
using Platform.Logging;
using Platform.Ui;

namespace Client;

/// <summary>The inn: the hero roster, its filters, the party and the decks.</summary>
public class INNWindowManager : GameWindow
{
    public CharCardInfoSlot? m_CharCardInfoSlot;

    /// <summary>The party's battle rating.</summary>
    public Label? m_BattleRatingLabel;

    /// <summary>The inn's four party position cells.</summary>
    public LobbyCharSlot?[] m_CurSelectedCharSlot = new LobbyCharSlot?[CharacterManager.PartySlotCount];

    /// <summary>Set after a hero moved between the inn and the storehouse.</summary>
    public bool m_ClickSortBtn;

    /// <summary>The party was changed in the inn and not saved yet.</summary>
    public bool m_isChangeSelectedChar;

    protected override int MainPanelID => 9800;

    /// <summary>The deck panel is shown.</summary>
    public bool isShowDeck;

    /// <summary>The unique index of the hero the info panel shows.</summary>
    public int m_CurSelectedCharUniqueIndex = -1;

    /// <summary>Opens the inn on the party.</summary>
    public void OpenWindow()
    {
        UpdateCharSlot();
        ShowWindow();
    }

    /// <summary>Clears the focus mark of every party position.</summary>
    public void UnFocusAllSlot() => PartyCells.UnFocus(m_CurSelectedCharSlot);

    public void SetCurSelectedCharUniqueIndex(int _UniqueIndex) => m_CurSelectedCharUniqueIndex = _UniqueIndex;

    /// <summary>Shows the hero in the info panel.</summary>
    public void UpdateCharInfo(CharInvenData _pCharInvenData)
    {
        if (m_CharCardInfoSlot is not null)
        {
            m_CharCardInfoSlot.m_pCharInvenData = _pCharInvenData;
        }
    }

    /// <summary>The swap button of a party position.</summary>
    public void ClickChangeCharBtn(LobbyCharSlot _Slot) => Platform.Logging.Log.Debug("swap asked at party position " + _Slot.m_CharSlotIndex);
    public void ClickSellHero() => Main.m_SellCharWindow?.OpenWindow();

    /// <summary>Sends a party change still pending in the inn before another window acts on the heroes.</summary>
    public void isChangeCharExistChange()
    {
        if (m_isChangeSelectedChar)
        {
            m_isChangeSelectedChar = false;
            StartRoutine(REQ_ChangeSelectedChar());
        }
    }

    /// <summary>Rebuilds the inn's hero grid.</summary>
    public void UpdateCharList()
    {
    }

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

    /// <summary>"1": each row sets a hero's lock state; the inn's panel is redrawn.</summary>
    public string RES_setcharlock(string _Result, string _text)
    {
        if (_Result == "1")
        {
            foreach (var (unique, state) in StagedRows.Read(_text, HeroValue))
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

        foreach (var (unique, state) in StagedRows.Read(_text, HeroValue))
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

        foreach (var (unique, level, gold) in StagedRows.Read(_text, static (rows, i) => (rows.Int(i, 1), rows.Int(i, 2), rows.Long(i, 3))))
        {
            Main.m_UserData?.m_GoldController.SetValue(gold);
            SetHero(unique, hero => hero.m_SkillLevel = level);
            HeroReplyPanels.Redraw(unique, withCard: false, everyPanelOfHero: true);
        }

        return _Result;
    }

    /// <summary>"1": each row sets a hero's passive and the jewel total; the inn's panel and the card are redrawn.</summary>
    public string RES_changepassive(string _Result, string _text) => SetPassives(_Result, _text);

    public string RES_passiveupgrade(string _Result, string _text) => SetPassives(_Result, _text);

    /// <summary>"1": each row spends a hero kind's pieces and clears a hero's passive; the inn's panel and the card are redrawn.</summary>
    public string RES_passivereset(string _Result, string _text) => ClearPassives(_Result, _text, static (kind, pieces) =>
    {
        if (Main.m_GameTableManager?.Find_CHT_Table(kind) is { } row)
        {
            row.m_CharCardCnt -= (int)pieces;
        }
    });

    /// <summary>"1": each row sets the jewel total and clears a hero's passive; the inn's panel and the card are redrawn.</summary>
    public string RES_passiverubyreset(string _Result, string _text) =>
        ClearPassives(_Result, _text, static (_, jewels) => Main.m_UserData?.m_JewelController.SetValue(jewels));

    public void ClickDeck1() => SelectPreset(1);

    public void ClickDeck2() => SelectPreset(2);

    public void ClickDeck3() => SelectPreset(3);

    public void ClickDeck4() => SelectPreset(4);

    public void ClickDeck5() => SelectPreset(5);

    public void ClickDeck6() => SelectPreset(6);

    public void ClickDeck7() => SelectPreset(7);

    public void ClickDeck8() => SelectPreset(8);

    public void ClickDeck9() => SelectPreset(9);

    public void ClickDeck10() => SelectPreset(10);

    public void ClickDeck11() => SelectPreset(11);

    public void ClickDeck12() => SelectPreset(12);

    public void ClickDeck13() => SelectPreset(13);

    public void ClickDeck14() => SelectPreset(14);

    public void ClickDeck15() => SelectPreset(15);

    public void ClickDeck16() => SelectPreset(16);

    /// <summary>Saves the party and the decks: posts "changeselectedchar" and ends once its reply is handled.</summary>
    public IEnumerator REQ_ChangeSelectedChar() => RequestRoad.Run(SelectedCharRequest.Create(), RequestPolicy.Waiting);

    /// <summary>Fills the four party cells from the party, then recounts the battle rating.</summary>
    public void UpdateCharSlot() => PartyCells.Update(m_CurSelectedCharSlot);

    /// <summary>Also saves the auto toggles and shows the party in the lobby.</summary>
    public override void CloseWindow()
    {
        AutoToggleFile.Save();
        Main.m_LobbyWindowManager?.UpdateCharStateWindow();
        base.CloseWindow();
    }

    protected override void OnInitGUI()
    {
        m_CharCardInfoSlot = Find<CharCardInfoSlot>(9809);
        m_BattleRatingLabel = Find<Label>(9894);
        m_CurSelectedCharSlot = PartyCells.Find(9810);
    }

    /// <summary>A preset deck becomes the current deck; the request carries the party as it was before the switch.</summary>
    private void SelectPreset(int button)
    {
        StartRoutine(REQ_ChangeSelectedChar());
        if (Main.m_CharacterManager is { } heroes)
        {
            heroes.m_CurSelectedDeckIndex = PresetDecks.DeckOf(button);
            heroes.LoadDeckSetting(heroes.m_CurSelectedDeckIndex);
        }
    }

    private static (int Unique, int Value) HeroValue(ReplyRows rows, int i) => (rows.Int(i, 1), rows.Int(i, 2));

    /// <summary>Changes the roster's hero of that unique index; a hero the roster does not hold changes nothing.</summary>
    private static void SetHero(int unique, Action<CharInvenData> change)
    {
        if (Main.m_CharacterManager?.FindInvenChar(unique) is { } hero)
        {
            change(hero);
        }
    }

    private static string SetPassives(string result, string text)
    {
        if (result != "1")
        {
            return result;
        }

        foreach (var (unique, passive, jewels) in StagedRows.Read(text, static (rows, i) => (rows.Int(i, 1), rows.Int(i, 2), rows.Int(i, 3))))
        {
            Main.m_UserData?.m_JewelController.SetValue(jewels);
            SetHero(unique, hero => hero.m_PassiveIndex = passive);
            HeroReplyPanels.Redraw(unique, withCard: true);
        }

        return result;
    }

    // Column 2 is the hero kind whose pieces paid (read but unused for a jewel reset), column 3 what was paid.
    private static string ClearPassives(string result, string text, Action<int, long> pay)
    {
        if (result != "1")
        {
            return result;
        }

        foreach (var (unique, kind, paid) in StagedRows.Read(text, static (rows, i) => (rows.Int(i, 1), rows.Int(i, 2), rows.Long(i, 3))))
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
