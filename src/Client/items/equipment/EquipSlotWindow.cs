using Platform.SceneDescription;

namespace Client.Items.Equipment;

using Client.Data;
using Client.Lobby;
using Client.Ui;

/// <summary>The four part cells of one unit class, with the class's party hero as a figure.</summary>
public class EquipSlotWindow : GameWindow
{
    public const int PartCount = 4;

    [Widget(6771)]
    public EquipSlot?[] m_EquipSlots = new EquipSlot?[PartCount];
    [Widget(6775)]
    public InGUICharSortingController? m_InGUICharSortingController;
    public ArmyType m_ArmyType;
    public int m_CurSelectedSlotIndex;

    protected override int MainPanelID => 6770;

    public void OpenWindow(ArmyType _ArmyType)
    {
        m_ArmyType = _ArmyType;
        UpdateWindow();
        ShowChar(_ArmyType);
        ClickSlot(m_CurSelectedSlotIndex);
        ShowWindow();
    }

    /// <summary>Each cell shows the highest level of its line the player owns.</summary>
    public void UpdateWindow()
    {
        for (var part = 0; part < PartCount; part++)
        {
            var owned = Main.m_GameTableManager?.Find_PartMaxMIX_Table(true, 0, m_ArmyType, part);
            m_EquipSlots[part]?.SetData(owned, EqipSlotOpenType.EquipSlot, m_ArmyType, part);
        }
    }

    public void ClickSlot(int _SlotIndex)
    {
        m_CurSelectedSlotIndex = _SlotIndex;
        Main.m_EquipMakingWindow?.OpenWindow(m_ArmyType, _SlotIndex);
        for (var part = 0; part < PartCount; part++)
        {
            m_EquipSlots[part]?.SetSelected(part == _SlotIndex);
        }
    }

    /// <summary>The first party hero of the class as a figure; none of the class, no figure.</summary>
    public void ShowChar(ArmyType _ArmyType)
    {
        UI_IDManager.ClearSubObj(m_InGUICharSortingController?.SceneObject);
        if (Main.m_CharacterManager?.GetArmyTypeCharInMyChars(_ArmyType) is { pCHT: { } row } hero)
        {
            LobbyFigure.Build(m_InGUICharSortingController, row.m_ModelName, hero, rootMotionOff: true);
        }
    }

    public override void CloseWindow()
    {
        LobbyFigure.Release(m_InGUICharSortingController);
        base.CloseWindow();
    }
}
