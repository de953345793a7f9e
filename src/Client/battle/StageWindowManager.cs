using System.Globalization;
using Platform.Scene;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Battle;

using Client.Data;
using Client.Items;
using Client.Lobby;
using Client.Lobby.Summoning;
using Client.Ui;

/// <summary>
/// The one in-battle window: speed, auto, pause, chat and the heal buttons; the heroes' skill buttons, unit panels
/// and princess skill buttons of both sides; names, mana bars and a layout per battle kind; the battle background;
/// the running displays. While it is open a battle is running.
/// </summary>
[Button(8552, nameof(ClickIntroTip))]
public partial class StageWindowManager : GameWindow
{
    public const int AllySlotCount = 16;
    public const int EnemySlotCount = 4;
    public const int GroupLabelCount = 8;

    [Widget(8620)]
    public IngameSkillSlot?[] m_IngameAllySkillSlots = new IngameSkillSlot?[AllySlotCount];
    [Widget(8555)]
    public IngameSkillSlot?[] m_IngameEnemySkillSlots = new IngameSkillSlot?[EnemySlotCount];
    [Widget(8640)]
    public InGameCharStat?[] m_InGameAllyCharStatSlots = new InGameCharStat?[AllySlotCount];
    [Widget(8581)]
    public InGameCharStat?[] m_InGameEnemyCharStatSlots = new InGameCharStat?[EnemySlotCount];
    [Widget(8680)]
    public Label?[] m_NameLabel = new Label?[GroupLabelCount];
    [Widget(8690)]
    public Label?[] m_BattleRatingLabel = new Label?[GroupLabelCount];

    /// <summary>The skill-mana bars and texts; entries 0 to 4 are bound, entry 0 shows the player's own pool.</summary>
    [Widget(8600)]
    public Slider?[] m_MPBar = new Slider?[8];
    [Widget(8610)]
    public Label?[] m_MPLabel = new Label?[8];
    [Widget(8522)]
    public Label? m_RaidDamageLabel;
    [Widget(8525)]
    public Label? m_AzitDamageLabel;
    [Widget(8660)]
    public PrincessSkillSlot?[] m_IngameAllyPrincessSkillSlots = new PrincessSkillSlot?[AllySlotCount];
    [Widget(8574)]
    public PrincessSkillSlot?[] m_IngameEnemyPrincessSkillSlots = new PrincessSkillSlot?[EnemySlotCount];
    [Widget(8590)]
    public SceneObject? m_PVPVsRoot;
    [Widget(8591)]
    public SceneObject? m_RaidRoot;
    [Widget(8592)]
    public SceneObject? m_NormalRoot;
    [Widget(8593)]
    public SceneObject? m_AzitRoot;
    [Widget(8594)]
    public SceneObject? m_TestTowerRoot;
    [Widget(8595)]
    public Label? m_TT_EnchantStoneLabel;
    [Widget(8596)]
    public Label? m_TT_GoldLabel;
    [Widget(8597)]
    public Label? m_TT_RuneStoneLabel;
    [Widget(8599)]
    public Label? m_TT_CurFloorLabel;
    [Widget(4900)]
    public Panel? m_StageIntroPanel;
    [Widget(4901)]
    public Label? m_StageIntroTextLabel;
    [Widget(8542)]
    public Label? m_CurStageNameLabel;
    [Widget(8543)]
    public Label? m_CurBonusLabel;
    [Widget(8530)]
    public SceneObject? m_AllyMultiSkillPos;

    /// <summary>The parent of the battle background.</summary>
    [Widget(8531)]
    public SceneObject? m_StageBGRoot;
    [Widget(8503)]
    public Label? m_NorTotalDamageLabel;
    [Widget(8532)]
    public Label? m_WaveLabel;
    [Widget(8534)]
    public Label? m_PlaySpeedLabel;
    [Widget(8549)]
    public Label? m_AutoStateLabel;
    [Widget(8535)]
    public ItemSlot? m_ResultObtainItemSlots;
    [Widget(8536)]
    public Sprite? m_GoldBg;
    [Widget(8537)]
    public SummonStoneSlot? m_SummonStoneSlot;
    [Widget(8538)]
    public Label?[] m_BuffInfoLabels = new Label?[2];
    [Widget(8544)]
    public Sprite? m_WarningTexture;
    [Widget(8545)]
    public UI_MyPanelManager?[] m_BossWarningPanels = new UI_MyPanelManager?[2];
    [Widget(8547)]
    public SceneObject? m_WarningRoot;
    [Widget(8550)]
    public SceneObject? m_PrincessSkillroot;
    [Widget(8552)]
    public SceneObject? m_IntroBattleTipRoot;
    [Widget(8553)]
    public Label? m_IntroBattleTipLabel;
    [Widget(8554)]
    public SceneObject? m_PrincessMPRecoveryEffectRoot;

    /// <summary>The auto toggles of the four heroes of the player's own party (their states are kept in the file "AutoToggle").</summary>
    [Widget(8560)]
    public Toggle?[] m_SkillAutoToggle = new Toggle?[4];
    [Widget(8570)]
    public SceneObject? m_AutoToggleRoot;
    [Widget(8598)]
    public Slider? m_MPRecovery;
    public float m_MPRecoveryValue;
    [Widget(8504)]
    public SceneObject? m_ElitDungeonEffectRoot;
    [Widget(8505)]
    public SceneObject? m_TimeAttackRoot;
    [Widget(8506)]
    public Label? m_TimeAttackLabel;
    [Widget(8507)]
    public SceneObject? m_DropItemShowRoot;
    [Widget(8510)]
    public SceneObject? m_BossHPRoot;
    [Widget(8511)]
    public Slider? m_BossHPGauge;
    [Widget(8512)]
    public Label? m_BossNameLabel;
    [Widget(8513)]
    public Label? m_BossHPLabel;

    /// <summary>The two damage meter texts, written by the battle registry.</summary>
    [Widget(8514)]
    public Label? m_DPSLabel;
    [Widget(8515)]
    public Label? m_NDPSLabel;
    [Widget(8516)]
    public Label? m_CurDPSLabel;
    [Widget(8517)]
    public Label? m_ElementAdvantageLabel;

    /// <summary>The princess skills' auto toggle; it drives the group-0 princess of both sides.</summary>
    [Widget(8518)]
    public Toggle? m_PavrodelAutoCheck;

    /// <summary>The heal buttons: 0 heals one hero, 1 heals all.</summary>
    [Widget(16370)]
    public StagePotionBtn?[] m_StagePotionBtn = new StagePotionBtn?[2];

    /// <summary>Gold left after this battle's potions.</summary>
    [Widget(16372)]
    public Label? m_CurGoldLabel;

    /// <summary>Gold spent on potions in this battle.</summary>
    [Widget(16373)]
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
    [Button(8541)]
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
    [Button(8548)]
    public void ClickAuto()
    {
        if (Main.m_BattleManager is not { } battle)
        {
            return;
        }

        battle.m_AutoSkill[0] = !battle.m_AutoSkill[0];
        OptionalWidgets.SetText(m_AutoStateLabel, battle.m_AutoSkill[0] ? "Auto\nON" : "Auto\nOFF");
    }

    [Button(8540)]
    public void ClickPauseBtn() => Main.m_PauseWindow?.OpenWindow();

    [Button(8559)]
    public void ClickStageChatBtn() => Main.m_ChatWindow?.OpenWindow();

    /// <summary>The kind's revival (the test tower's give-up: the battle ends without a revival).</summary>
    [Button(8580)]
    public void ClickRevivalBtn() => Main.m_Stage?.Kind.Revival?.Invoke();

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
        BindControls();
        _waveGone = Wavedisapear;
        _bossHPText = Client.Core.CommonFuctions.DoubleToString;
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

            // A toggle turned in battle is kept at once: a quit or a killed process before the next party window closes would lose it.
            if (m_SkillAutoToggle[i] is { } toggle)
            {
                toggle.Changed += static _ => AutoToggleFile.Save();
            }
        }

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
