using System.Globalization;
using Platform.Logging;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Modes.Dungeons;

using Client.Battle;
using Client.Data;
using Client.Items;
using Client.Lobby.Summoning;
using Client.Ui;

/// <summary>The result of a sweep: the party's experience, the gold won, the materials and summon stones, which it credits.</summary>
[Button(14982, nameof(ExitGame))]
public class SotangResultWindow : GameWindow, IUnitResultWindow
{
    public const int UnitPanels = 5;
    public const int DropSlots = 4;

    /// <summary>The display-only unit whose stats each party position's panel shows; null for an empty position.</summary>
    public Heron?[] m_LinkedUnits = new Heron?[CharacterManager.PartySlotCount];
    [Widget(14910)]
    public InGameCharStat?[] m_InGameCharStatSlots = new InGameCharStat?[UnitPanels];
    [Widget(14920)]
    public ItemSlot?[] m_ResultObtainItemSlots = new ItemSlot?[DropSlots];
    [Widget(14924)]
    public Label? m_ObtainedCoinLabel;
    [Widget(14934)]
    public SummonStoneSlot? m_DropSummonStoneSlot;
    [Widget(14935)]
    public Sprite? m_ObtainGoldBG;

    protected override int MainPanelID => 14900;

    /// <summary>Binds the stat panel of a party position to a unit (or to none).</summary>
    public void LinkStateWindow(Heron? _pHeron, int _Index)
    {
        if ((uint)_Index < (uint)m_LinkedUnits.Length)
        {
            m_LinkedUnits[_Index] = _pHeron;
            m_InGameCharStatSlots[_Index]?.Init(_pHeron, InGameCharStatOpenType.ResultWindow);
        }
    }

    /// <summary>
    /// Shows and credits a sweep's rewards. Every index that has a count is credited; the first four are shown and
    /// any further or unmatched entry is logged.
    /// </summary>
    public void OpenWindow(int _StageIndex, int _Exp, int _Gold, int _StoneGrade, int _StoneCnt, string _Materials, string _Counts)
    {
        ShowWindow();
        Main.m_LobbyWindowManager?.ShowGoldPanel(true);
        Main.m_CharacterManager?.AddExpCurSelectedChars(_Exp);
        Main.m_INNWindowManager?.UpdateCharSlot();
        CreditMaterials(_StageIndex, _Materials, _Counts);
        Main.m_MaterialItemManager?.UpdateTotalMITCnt();
        OptionalWidgets.SetText(m_ObtainedCoinLabel, _Gold.ToString("N0", CultureInfo.InvariantCulture));
        foreach (var panel in m_InGameCharStatSlots.Take(CharacterManager.PartySlotCount))
        {
            panel?.ShowGetExp(_Exp);
        }

        var stone = Main.m_GameTableManager?.Find_SUT_Table(_StoneGrade);
        if (stone is not null)
        {
            m_DropSummonStoneSlot?.SetData(stone, _StoneCnt);
        }

        m_DropSummonStoneSlot?.SceneObject.SetActive(stone is not null);
        OptionalWidgets.SetSprite(m_ObtainGoldBG, "new_box_1grade");
        Main.m_DeckWindowManager?.UpdateAllySlot();
    }

    public void ExitGame() => CloseWindow();

    /// <summary>Then reopens the equipment window when it is open, so that it shows the materials the sweep brought.</summary>
    public override void CloseWindow()
    {
        base.CloseWindow();
        if (Main.m_EquipWindow is { m_isVisible: true } equip)
        {
            equip.OpenWindow();
        }
    }

    private void CreditMaterials(int stage, string materials, string counts)
    {
        CellParsers.TryIntList(materials.AsSpan(), out var indexes);
        CellParsers.TryIntList(counts.AsSpan(), out var amounts);
        if (indexes.Length != amounts.Length || indexes.Length > DropSlots)
        {
            Log.Warning("Sweep of stage " + stage + ": " + indexes.Length + " materials with " + amounts.Length
                + " counts; the pairs both give are credited and the first " + DropSlots + " shown.");
        }

        foreach (var slot in m_ResultObtainItemSlots)
        {
            slot?.SetData(null, ItemSlotOpenType.StageResult, 0);
        }

        for (var i = 0; i < Math.Min(indexes.Length, amounts.Length); i++)
        {
            var material = Main.m_GameTableManager?.Find_MIT_Table(indexes[i]);
            if (i < m_ResultObtainItemSlots.Length)
            {
                m_ResultObtainItemSlots[i]?.SetData(material, ItemSlotOpenType.StageResult, amounts[i]);
            }

            if (material is not null)
            {
                Main.m_MakingWindow?.AddMaterialItem(material.m_iIndex, amounts[i]);
            }
        }
    }
}
