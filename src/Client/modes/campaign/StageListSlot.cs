using System.Globalization;
using Platform.Scene;
using Platform.Ui;
using static Client.Ui.OptionalWidgets;

namespace Client.Modes.Campaign;

using Client.Data;
using Client.Items;
using Client.Stage;
using Client.Ui;

/// <summary>One stage row of the stage list: drop, lock and marks, name, summon stone, ticket cost, frame and bonus.</summary>
public class StageListSlot : Component
{
    public bool m_isUse;
    public StageStateTable? m_pSST;
    public WorldMapTable? m_pWMT;
    public ItemSlot?[] m_DropItemsSlot = new ItemSlot?[3];
    public Label? m_StageNameLabel;
    public Label? m_StageMonsterLevelLabel;
    public Label? m_NeedTicketCntLabel;
    public SceneObject? m_LockRoot;
    public SceneObject? m_NoLockRoot;
    public Button? m_Btn;
    public SceneObject? m_NewMark;
    public Sprite? m_DropSummonStoneTypeSprite;
    public Sprite? m_BGFrame;
    public Label? m_BonusLabel;
    public SceneObject? m_ClearMarkObj;
    public SceneObject? m_MarkObj;
    public bool m_isEnterable;
    public Label? m_EnterAbleCntLabel;

    /// <summary>The next stage to play of the copy on show.</summary>
    protected static int NextStage => (Main.m_UserData?.m_UserInfo.m_iMaxClearStageIndex ?? -1) + 1;

    protected static bool EliteCopy => Main.m_Stage?.m_isEliteNormalDungeon == true;

    public virtual void SetData(StageStateTable _pSST, WorldMapTable _pWMT)
    {
        m_pSST = _pSST;
        m_pWMT = _pWMT;
        SetDrop(_pSST);
        if (EliteCopy)
        {
            m_DropItemsSlot[0]?.SceneObject.SetActive(false);
        }

        var next = NextStage;
        var locked = _pSST.m_Floor > next;
        m_NoLockRoot?.SetActive(!locked);
        m_LockRoot?.SetActive(locked);
        m_isEnterable = !locked;
        var isNew = !locked && _pSST.m_Floor == next;
        m_NewMark?.SetActive(isNew);
        m_ClearMarkObj?.SetActive(!locked && !isNew);
        m_MarkObj?.SetActive(isNew);
        SetText(m_StageNameLabel, string.Format(CultureInfo.InvariantCulture, "{0} - {1}", _pSST.m_UseMapIndex + 1, _pSST.m_MapSubIndex + 1));
        SetText(m_StageMonsterLevelLabel, HasIntroTalk(_pSST) ? "." : string.Empty);
        SetCommonLabels(_pSST, _pWMT);
        SetSprite(m_BGFrame, string.Format(CultureInfo.InvariantCulture, "new_box_{0}grade", Math.Min((_pSST.m_iMonsterLevel / 100) + 1, 7)));
        var bonus = Main.m_BattleManager?.CalculateStageBonusValue(_pSST.m_iMonsterLevel) ?? 0;
        SetText(m_BonusLabel, string.Format(CultureInfo.InvariantCulture, "Bonus {0}%", bonus));
    }

    /// <summary>The row's button: an open row picks the battle kind and opens the party window; a locked one says text 117.</summary>
    public void ClickEnterStage()
    {
        if (!m_isEnterable || m_pSST is not { } stage || m_pWMT is not { } area)
        {
            FloatingNotice.PostText(117);
            return;
        }

        Main.m_Stage?.SetEliteDungeon(IsBoss);
        Main.m_DeckWindowManager?.OpenWindow(stage, Main.m_Stage?.GetNormalStageName(stage) ?? stage.m_StageName, StageType.Normal, area.m_Index);
    }

    /// <summary>The slot that enters the area's elite boss.</summary>
    protected virtual bool IsBoss => false;

    protected static bool HasIntroTalk(StageStateTable _pSST) => _pSST.StageIntroTalk[0] is { Count: > 0 };

    /// <summary>Drop slot 0 with the stage's first material in the list form, named; hidden without one.</summary>
    protected void SetDrop(StageStateTable _pSST)
    {
        if (m_DropItemsSlot[0] is not { } slot)
        {
            return;
        }

        if (_pSST.m_DropItemIndex[0] == -1)
        {
            slot.SceneObject.SetActive(false);
            return;
        }

        var material = Main.m_GameTableManager?.Find_MIT_Table(_pSST.m_DropItemIndex[0]);
        slot.SetData(material, ItemSlotOpenType.StageList, -1);
        slot.SceneObject.SetActive(true);
        if (material is not null)
        {
            SetText(slot.m_ItemNameLabel, material.m_ItemName[TableLanguage.Current] ?? string.Empty);
        }
    }

    /// <summary>Summon stone picture, ticket cost and today's elite boss entries and resets.</summary>
    protected void SetCommonLabels(StageStateTable _pSST, WorldMapTable _pWMT)
    {
        SetSprite(m_DropSummonStoneTypeSprite, string.Format(CultureInfo.InvariantCulture, "item_feather_{0}", _pSST.m_DropSummonStoneGrade + 1));
        SetText(m_NeedTicketCntLabel, string.Format(CultureInfo.InvariantCulture, "-{0}", _pSST.m_NeedTicketCnt));
        SetText(m_EnterAbleCntLabel, string.Format(CultureInfo.InvariantCulture, "{0}/10 ({1}/5)", _pWMT.m_TodayEliteDungeonEnterCnt, _pWMT.m_TodayEliteDungeonResetCnt));
    }
}
