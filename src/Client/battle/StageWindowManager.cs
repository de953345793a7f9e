using System.Globalization;
using Platform.Scene;
using Platform.Ui;

namespace Client.Battle;

using Client.Data;
using Client.Items;
using Client.Lobby;
using Client.Ui;

/// <summary>
/// The one in-battle window: speed, auto, pause, chat and the heal buttons; the heroes' skill buttons, unit panels
/// and princess skill buttons of both sides; names, mana bars and a layout per battle kind; the battle background;
/// the running displays. While it is open a battle is running.
/// </summary>
public partial class StageWindowManager : GameWindow
{
    public const int AllySlotCount = 16;
    public const int EnemySlotCount = 4;
    public const int GroupLabelCount = 8;

    public IngameSkillSlot?[] m_IngameAllySkillSlots = new IngameSkillSlot?[AllySlotCount];
    public IngameSkillSlot?[] m_IngameEnemySkillSlots = new IngameSkillSlot?[EnemySlotCount];
    public InGameCharStat?[] m_InGameAllyCharStatSlots = new InGameCharStat?[AllySlotCount];
    public InGameCharStat?[] m_InGameEnemyCharStatSlots = new InGameCharStat?[EnemySlotCount];
    public Label?[] m_NameLabel = new Label?[GroupLabelCount];
    public Label?[] m_BattleRatingLabel = new Label?[GroupLabelCount];

    /// <summary>The skill-mana bars and texts; entries 0 to 4 are bound, entry 0 shows the player's own pool.</summary>
    public Slider?[] m_MPBar = new Slider?[8];
    public Label?[] m_MPLabel = new Label?[8];
    public Label? m_RaidDamageLabel;
    public Label? m_AzitDamageLabel;
    public PrincessSkillSlot?[] m_IngameAllyPrincessSkillSlots = new PrincessSkillSlot?[AllySlotCount];
    public PrincessSkillSlot?[] m_IngameEnemyPrincessSkillSlots = new PrincessSkillSlot?[EnemySlotCount];
    public SceneObject? m_PVPVsRoot;
    public SceneObject? m_RaidRoot;
    public SceneObject? m_NormalRoot;
    public SceneObject? m_AzitRoot;
    public SceneObject? m_TestTowerRoot;
    public Label? m_TT_EnchantStoneLabel;
    public Label? m_TT_GoldLabel;
    public Label? m_TT_RuneStoneLabel;
    public Label? m_TT_CurFloorLabel;
    public Panel? m_StageIntroPanel;
    public Label? m_StageIntroTextLabel;
    public Label? m_CurStageNameLabel;
    public Label? m_CurBonusLabel;
    public SceneObject? m_AllyMultiSkillPos;

    /// <summary>The parent of the battle background.</summary>
    public SceneObject? m_StageBGRoot;
    public Label? m_NorTotalDamageLabel;
    public Label? m_WaveLabel;
    public Label? m_PlaySpeedLabel;
    public Label? m_AutoStateLabel;
    public ItemSlot? m_ResultObtainItemSlots;
    public Sprite? m_GoldBg;
    public SummonStoneSlot? m_SummonStoneSlot;
    public Label?[] m_BuffInfoLabels = new Label?[2];
    public Sprite? m_WarningTexture;
    public UI_MyPanelManager?[] m_BossWarningPanels = new UI_MyPanelManager?[2];
    public SceneObject? m_WarningRoot;
    public SceneObject? m_PrincessSkillroot;
    public SceneObject? m_IntroBattleTipRoot;
    public Label? m_IntroBattleTipLabel;
    public SceneObject? m_PrincessMPRecoveryEffectRoot;

    /// <summary>The auto toggles of the four heroes of the player's own party (their states are kept in the file "AutoToggle").</summary>
    public Toggle?[] m_SkillAutoToggle = new Toggle?[4];
    public SceneObject? m_AutoToggleRoot;
    public Slider? m_MPRecovery;
    public float m_MPRecoveryValue;
    public SceneObject? m_ElitDungeonEffectRoot;
    public SceneObject? m_TimeAttackRoot;
    public Label? m_TimeAttackLabel;
    public SceneObject? m_DropItemShowRoot;
    public SceneObject? m_BossHPRoot;
    public Slider? m_BossHPGauge;
    public Label? m_BossNameLabel;
    public Label? m_BossHPLabel;

    /// <summary>The two damage meter texts, written by the battle registry.</summary>
    public Label? m_DPSLabel;
    public Label? m_NDPSLabel;
    public Label? m_CurDPSLabel;
    public Label? m_ElementAdvantageLabel;

    /// <summary>The princess skills' auto toggle; it drives the group-0 princess of both sides.</summary>
    public Toggle? m_PavrodelAutoCheck;

    /// <summary>The heal buttons: 0 heals one hero, 1 heals all.</summary>
    public StagePotionBtn?[] m_StagePotionBtn = new StagePotionBtn?[2];

    /// <summary>Gold left after this battle's potions.</summary>
    public Label? m_CurGoldLabel;

    /// <summary>Gold spent on potions in this battle.</summary>
    public Label? m_PotionUseGoldLabel;

    /// <summary>The last boss HP shown, never below 0.</summary>
    public double m_BossHP;
    public float fShowWarningTextureUpdateTime = 1f;
    public bool m_isShowWarningTexture;
    public bool m_PlaySpeedBoostOn;

    /// <summary>The chosen game speed, 1 or 2; every part that changes the time scale returns to it.</summary>
    public float m_CurBoostTimeScale = 1f;

    protected override int MainPanelID => 8500;

    /// <summary>Opens the window for a new battle (retries included): every binding of the last battle is cleared.</summary>
    public void OpenWindow()
    {
        Main.m_BattleMPManager?.Reset();
        for (var slot = 0; slot < AllySlotCount; slot++)
        {
            LinkAllySkillBtn(null, slot);
            LinkAllyStateWindow(null, slot);
        }

        for (var j = 0; j < BattleManager.GroupSize; j++)
        {
            for (var k = 0; k < BattleManager.GroupSize; k++)
            {
                m_IngameAllyPrincessSkillSlots[k + (j * BattleManager.GroupSize)]?.Init(true, j, null);
            }
        }

        for (var slot = 0; slot < EnemySlotCount; slot++)
        {
            LinkEnemySkillBtn(null, slot);
            LinkEnemyStateWindow(null, slot);
            m_IngameEnemyPrincessSkillSlots[slot]?.Init(false, 0, null);
        }

        OptionalWidgets.SetText(m_RaidDamageLabel, string.Empty);
        OptionalWidgets.SetText(m_NorTotalDamageLabel, string.Empty);
        ShowWindow();
        m_WaveLabel?.SceneObject.SetActive(false);
        m_ElitDungeonEffectRoot?.SetActive(Main.m_Stage?.m_isEliteDungeon == true);
        Main.m_DamageNumManager?.SetLayerType();
        OptionalWidgets.SetText(m_DPSLabel, string.Empty);
        OptionalWidgets.SetText(m_NDPSLabel, string.Empty);
        OptionalWidgets.SetText(m_AzitDamageLabel, string.Empty);
        OptionalWidgets.SetText(m_RaidDamageLabel, string.Empty);
        OptionalWidgets.SetText(m_ElementAdvantageLabel, string.Empty);
    }

    /// <summary>Also removes the battle background.</summary>
    public override void CloseWindow()
    {
        UI_IDManager.ClearSubObj(m_StageBGRoot);
        HideMainPanel();
        m_isVisible = false;
    }

    /// <summary>Refreshes both heal buttons and the gold labels.</summary>
    public void UpdatePotionBtns()
    {
        foreach (var button in m_StagePotionBtn)
        {
            button?.SetData();
        }
    }

    public void LinkAllySkillBtn(Heron? _pMasterHeron, int _LinkSkillBtnArrayIndex) => SlotAt(m_IngameAllySkillSlots, _LinkSkillBtnArrayIndex)?.Init(_pMasterHeron);

    public void LinkAllyStateWindow(Heron? _pMasterHeron, int _LinkSkillBtnArrayIndex) =>
        SlotAt(m_InGameAllyCharStatSlots, _LinkSkillBtnArrayIndex)?.Init(_pMasterHeron, InGameCharStatOpenType.Stage);

    public void LinkEnemySkillBtn(Heron? _pMasterHeron, int _LinkSkillBtnArrayIndex) => SlotAt(m_IngameEnemySkillSlots, _LinkSkillBtnArrayIndex)?.Init(_pMasterHeron);

    public void LinkEnemyStateWindow(Heron? _pMasterHeron, int _LinkSkillBtnArrayIndex) =>
        SlotAt(m_InGameEnemyCharStatSlots, _LinkSkillBtnArrayIndex)?.Init(_pMasterHeron, InGameCharStatOpenType.Stage);

    /// <summary>The princess skill buttons of an allied group from the dress's skill list (a group has four).</summary>
    public void InitAllyPrincessSkill(MaterialMixTable? _pDressItem, int _Group)
    {
        if ((uint)_Group < BattleManager.GroupSize)
        {
            InitPrincessSkills(_pDressItem, true, _Group, m_IngameAllyPrincessSkillSlots, _Group * BattleManager.GroupSize);
        }
    }

    /// <summary>The enemy princess's skill buttons from her dress.</summary>
    public void InitEnemyPrincessSkill(MaterialMixTable? _pDressItem) => InitPrincessSkills(_pDressItem, false, 0, m_IngameEnemyPrincessSkillSlots, 0);

    /// <summary>Flips 1x and 2x; the speed lasts for the running client, across battles.</summary>
    public void ClickGameSpeed()
    {
        m_PlaySpeedBoostOn = !m_PlaySpeedBoostOn;
        SetSpeed(m_PlaySpeedBoostOn ? 2f : 1f);
    }

    /// <summary>The speed back to 1.</summary>
    public void SpeedReset()
    {
        m_PlaySpeedBoostOn = false;
        SetSpeed(1f);
    }

    /// <summary>Flips the automatic skills of the player's own party.</summary>
    public void ClickAuto()
    {
        if (Main.m_BattleManager is not { } battle)
        {
            return;
        }

        battle.m_AutoSkill[0] = !battle.m_AutoSkill[0];
        OptionalWidgets.SetText(m_AutoStateLabel, battle.m_AutoSkill[0] ? "Auto\nON" : "Auto\nOFF");
    }

    public void ClickPauseBtn() => Main.m_PauseWindow?.OpenWindow();

    public void ClickStageChatBtn() => Main.m_ChatWindow?.OpenWindow();

    /// <summary>The test tower's give-up: the battle ends without a revival.</summary>
    public void ClickRevivalBtn() => Main.m_TestTowerRevivalWindow?.ClickNormalRevival();

    public void ResetBossSkill() => m_MPRecoveryValue = 0f;

    public void UpdateWindow()
    {
    }

    public void ClickSmallHealBtn()
    {
    }

    public void ProgressBossSkill()
    {
    }

    public void AutoToggleA()
    {
    }

    protected override void OnInitGUI()
    {
        FindRange(m_IngameAllySkillSlots, 8620);
        FindRange(m_IngameEnemySkillSlots, 8555);
        FindRange(m_InGameAllyCharStatSlots, 8640);
        FindRange(m_InGameEnemyCharStatSlots, 8581);
        FindRange(m_NameLabel, 8680);
        FindRange(m_BattleRatingLabel, 8690);
        for (var k = 0; k < 5; k++)
        {
            m_MPBar[k] = Find<Slider>(8600 + k);
            m_MPLabel[k] = Find<Label>(8610 + k);
        }

        m_RaidDamageLabel = Find<Label>(8522);
        m_AzitDamageLabel = Find<Label>(8525);
        FindRange(m_IngameAllyPrincessSkillSlots, 8660);
        FindRange(m_IngameEnemyPrincessSkillSlots, 8574);
        m_PVPVsRoot = Find<SceneObject>(8590);
        m_RaidRoot = Find<SceneObject>(8591);
        m_NormalRoot = Find<SceneObject>(8592);
        m_AzitRoot = Find<SceneObject>(8593);
        m_TestTowerRoot = Find<SceneObject>(8594);
        m_TT_EnchantStoneLabel = Find<Label>(8595);
        m_TT_GoldLabel = Find<Label>(8596);
        m_TT_RuneStoneLabel = Find<Label>(8597);
        m_TT_CurFloorLabel = Find<Label>(8599);
        m_StageIntroPanel = Find<Panel>(4900);
        m_StageIntroTextLabel = Find<Label>(4901);
        m_CurStageNameLabel = Find<Label>(8542);
        m_CurBonusLabel = Find<Label>(8543);
        m_AllyMultiSkillPos = Find<SceneObject>(8530);
        m_StageBGRoot = Find<SceneObject>(8531);
        m_NorTotalDamageLabel = Find<Label>(8503);
        m_WaveLabel = Find<Label>(8532);
        m_PlaySpeedLabel = Find<Label>(8534);
        m_AutoStateLabel = Find<Label>(8549);
        m_ResultObtainItemSlots = Find<ItemSlot>(8535);
        m_GoldBg = Find<Sprite>(8536);
        m_SummonStoneSlot = Find<SummonStoneSlot>(8537);
        FindRange(m_BuffInfoLabels, 8538);
        m_WarningTexture = Find<Sprite>(8544);
        FindRange(m_BossWarningPanels, 8545);
        m_WarningRoot = Find<SceneObject>(8547);
        m_PrincessSkillroot = Find<SceneObject>(8550);
        m_IntroBattleTipRoot = Find<SceneObject>(8552);
        m_IntroBattleTipLabel = Find<Label>(8553);
        m_PrincessMPRecoveryEffectRoot = Find<SceneObject>(8554);
        FindRange(m_SkillAutoToggle, 8560);
        m_AutoToggleRoot = Find<SceneObject>(8570);
        m_MPRecovery = Find<Slider>(8598);
        m_ElitDungeonEffectRoot = Find<SceneObject>(8504);
        m_TimeAttackRoot = Find<SceneObject>(8505);
        m_TimeAttackLabel = Find<Label>(8506);
        m_DropItemShowRoot = Find<SceneObject>(8507);
        m_BossHPRoot = Find<SceneObject>(8510);
        m_BossHPGauge = Find<Slider>(8511);
        m_BossNameLabel = Find<Label>(8512);
        m_BossHPLabel = Find<Label>(8513);
        m_DPSLabel = Find<Label>(8514);
        m_NDPSLabel = Find<Label>(8515);
        m_CurDPSLabel = Find<Label>(8516);
        m_ElementAdvantageLabel = Find<Label>(8517);
        m_PavrodelAutoCheck = Find<Toggle>(8518);
        FindRange(m_StagePotionBtn, 16370);
        m_CurGoldLabel = Find<Label>(16372);
        m_PotionUseGoldLabel = Find<Label>(16373);
        BindControls();
    }

    // Skill buttons first, then the labels: the buttons are widgets of this window and have no frame step of their own.
    protected override void OnFrame()
    {
        if (!m_isVisible)
        {
            return;
        }

        StepAll(m_IngameAllySkillSlots);
        StepAll(m_IngameEnemySkillSlots);
        foreach (var slot in m_IngameAllyPrincessSkillSlots)
        {
            slot?.Step();
        }

        foreach (var slot in m_IngameEnemyPrincessSkillSlots)
        {
            slot?.Step();
        }

        UpdateLowHPWarning();
    }

    private static T? SlotAt<T>(T?[] slots, int index)
        where T : class => (uint)index < (uint)slots.Length ? slots[index] : null;

    private static void FindRange<T>(T?[] into, int firstId)
        where T : class
    {
        for (var i = 0; i < into.Length; i++)
        {
            into[i] = Find<T>(firstId + i);
        }
    }

    private static void StepAll(IngameSkillSlot?[] slots)
    {
        foreach (var slot in slots)
        {
            slot?.Step();
        }
    }

    // Each group has four slots: a dress with more skills fills those four.
    private static void InitPrincessSkills(MaterialMixTable? dress, bool isAlly, int group, PrincessSkillSlot?[] slots, int first)
    {
        if (dress is null)
        {
            return;
        }

        var tables = Main.m_GameTableManager;
        for (var i = 0; i < dress.m_PrincessSkillList.Length && i < BattleManager.GroupSize; i++)
        {
            slots[first + i]?.Init(isAlly, group, tables?.Find_PST_Table(dress.m_PrincessSkillList[i]));
        }
    }

    private void BindControls()
    {
        for (var i = 0; i < m_SkillAutoToggle.Length; i++)
        {
            if (m_IngameAllySkillSlots[i] is { } slot)
            {
                slot.m_AutoToggleIndex = i;
            }
        }

        UI_IDManager.SetButtonEvent(8540, this, nameof(ClickPauseBtn));
        UI_IDManager.SetButtonEvent(8580, this, nameof(ClickRevivalBtn));
        UI_IDManager.SetButtonEvent(8541, this, nameof(ClickGameSpeed));
        UI_IDManager.SetButtonEvent(8548, this, nameof(ClickAuto));
        UI_IDManager.SetButtonEvent(8552, this, nameof(ClickIntroTip));
        UI_IDManager.SetButtonEvent(8559, this, nameof(ClickStageChatBtn));
        BindSlotButtons(m_IngameAllySkillSlots, 8620);
        BindSlotButtons(m_IngameEnemySkillSlots, 8555);
        BindSlotButtons(m_IngameAllyPrincessSkillSlots, 8660);
        BindSlotButtons(m_IngameEnemyPrincessSkillSlots, 8574);
        BindSlotButtons(m_StagePotionBtn, 16370);
        OptionalWidgets.SetText(m_PlaySpeedLabel, "1x");
        OptionalWidgets.SetText(m_RaidDamageLabel, string.Empty);
        OptionalWidgets.SetText(m_AzitDamageLabel, string.Empty);
        OptionalWidgets.SetText(m_CurDPSLabel, string.Empty);
        OptionalWidgets.SetText(m_ElementAdvantageLabel, string.Empty);
        m_PavrodelAutoCheck?.Set(false, notify: false);
        foreach (var id in new[] { 8519, 8550, 8552 })
        {
            RedrawAtOnce(Find<Panel>(id));
        }

        if (m_ElitDungeonEffectRoot is not null)
        {
            foreach (var child in m_ElitDungeonEffectRoot.Children)
            {
                SetBattleGroundLayer(child);
            }
        }

        for (var j = 0; j < m_StagePotionBtn.Length; j++)
        {
            if (m_StagePotionBtn[j] is { } button)
            {
                button.m_BtnType = j;
            }
        }
    }

    private static void RedrawAtOnce(Panel? panel)
    {
        if (panel is not null)
        {
            panel.UpdateAtOnce = true;
        }
    }

    // The slot's own button is bound to the slot's tap.
    private static void BindSlotButtons<T>(T?[] slots, int firstId)
        where T : Component
    {
        for (var i = 0; i < slots.Length; i++)
        {
            if (slots[i] is { } slot)
            {
                UI_IDManager.SetButtonEvent(firstId + i, slot, "ClickBtn");
            }
        }
    }

    private void SetSpeed(float speed)
    {
        m_CurBoostTimeScale = speed;
        OptionalWidgets.SetText(m_PlaySpeedLabel, string.Format(CultureInfo.InvariantCulture, "{0:F0}x", speed));
        Engine.Time.TimeScale = speed;
    }
}
