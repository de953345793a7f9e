namespace Client.Modes.Dungeons;

using Client.Battle;
using Client.Data;
using Client.Ui;

/// <summary>The result of a sweep.</summary>
public class SotangResultWindow : GameWindow
{
    /// <summary>The display-only unit whose stats each party position's panel shows; null for an empty position.</summary>
    public Heron?[] m_LinkedUnits = new Heron?[CharacterManager.PartySlotCount];

    protected override int MainPanelID => 14900;

    /// <summary>Binds the stat panel of a party position to a unit (or to none).</summary>
    public void LinkStateWindow(Heron? _pHeron, int _Index)
    {
        if ((uint)_Index < (uint)m_LinkedUnits.Length)
        {
            m_LinkedUnits[_Index] = _pHeron;
        }
    }

    /// <summary>Shows the sweep's party as the party window holds it.</summary>
    public void OpenWindow()
    {
        Main.m_DeckWindowManager?.UpdateAllySlot();
        ShowWindow();
    }

    /// <summary>Then opens the equipment window, which shows the materials the sweep brought.</summary>
    public override void CloseWindow()
    {
        base.CloseWindow();
        Main.m_EquipWindow?.OpenWindow();
    }
}
