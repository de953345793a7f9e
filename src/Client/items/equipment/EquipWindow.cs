using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Items.Equipment;

using Client.Core;
using Client.Data;
using Client.Ui;

/// <summary>The equipment window: one tab per unit class, the princess's costumes first.</summary>
public partial class EquipWindow : GameWindow
{
    public static readonly string[] Tips =
    [
        "공주의상에는 모든 용사들에게 적용되는 특수 스킬을 보유하고 있습니다.",
        "전사장비의 효과는 모든 전사에게 다 적용됩니다.",
        "궁수장비의 효과는 모든 궁수에게 다 적용됩니다.",
        "법사장비의 효과는 모든 법사에게 다 적용됩니다.",
        "힐러장비의 효과는 모든 힐러에게 다 적용됩니다.",
        "파브로델는 전사타입에 무속성 입니다.",
    ];

    private static readonly ArmyType[] TabClasses =
        [ArmyType.Princess, ArmyType.Knight, ArmyType.Archer, ArmyType.Magician, ArmyType.Healer, ArmyType.Pavrodel];

    public ArmyType m_CurArmyType = ArmyType.Princess;
    public MaterialMixTable? pCurMakingItemMIX;
    [Widget(6716)]
    public Label? m_TipLabel;

    protected override int MainPanelID => 6700;

    /// <summary>Opens on the class shown last, refreshing the owned material counts; the first opening shows its tutorial talk.</summary>
    public void OpenWindow()
    {
        Main.m_PHPServerLayer?.GetMITState();

        // The window first, then the slot or costume window inside it.
        ShowWindow();
        UpdateWindow();
        Main.m_OptionWindow?.ShowTutorialTalk(TutorialType.EQUIP, false);
    }

    /// <summary>The princess shows costume making; every other class its slot window.</summary>
    public void UpdateWindow()
    {
        if (m_CurArmyType == ArmyType.Princess)
        {
            Main.m_DressMakingWindow?.OpenWindow(ArmyType.Princess);
            Main.m_EquipSlotWindow?.CloseWindow();
            Main.m_EquipMakingWindow?.CloseWindow();
        }
        else
        {
            Main.m_DressMakingWindow?.CloseWindow();
            Main.m_EquipSlotWindow?.OpenWindow(m_CurArmyType);
        }

        Main.m_SkillLevelUpWindow?.CloseWindow();
    }

    [Button(6710)]
    public void ClickSort0() => SelectTab(0);

    [Button(6711)]
    public void ClickSort1() => SelectTab(1);

    [Button(6712)]
    public void ClickSort2() => SelectTab(2);

    [Button(6713)]
    public void ClickSort3() => SelectTab(3);

    [Button(6714)]
    public void ClickSort4() => SelectTab(4);

    [Button(6715)]
    public void ClickSort5() => SelectTab(5);

    /// <summary>Also closes the costume making, equipment making and equipment slot windows and the princess skills, all shown in its frame.</summary>
    [Button(6704)]
    public override void CloseWindow()
    {
        Main.m_SkillLevelUpWindow?.CloseWindow();
        Main.m_DressMakingWindow?.CloseWindow();
        Main.m_EquipMakingWindow?.CloseWindow();
        Main.m_EquipSlotWindow?.CloseWindow();
        base.CloseWindow();
    }

    protected override void OnInitGUI()
    {
        OptionalWidgets.SetText(m_TipLabel, Tips[0]);
    }

    private void SelectTab(int tab)
    {
        m_CurArmyType = TabClasses[tab];
        OptionalWidgets.SetText(m_TipLabel, Tips[tab]);
        UpdateWindow();
    }
}
