namespace Client;

/// <summary>The storehouse of heroes kept out of the inn.</summary>
public class StoreHouseWindow : GameWindow
{
    public CharCardInfoSlot? m_CharCardInfoSlot;

    /// <summary>Set after a hero moved between the inn and the storehouse.</summary>
    public bool m_ClickSortBtn;

    protected override int MainPanelID => 11300;

    /// <summary>Clears the focus mark of every storehouse cell.</summary>
    public void UnFocusAllSlot()
    {
        foreach (var cell in SceneObject.Engine.Scene.FindAll<InnCharListSlot>())
        {
            if (cell.m_InnCharListSlotOpenType == InnCharListSlotOpenType.StoreHouse)
            {
                cell.m_FocusObj?.SetActive(false);
            }
        }
    }

    /// <summary>Shows the hero in the info panel.</summary>
    public void UpdateCharInfo(CharInvenData _pCharInvenData)
    {
        if (m_CharCardInfoSlot is not null)
        {
            m_CharCardInfoSlot.m_pCharInvenData = _pCharInvenData;
        }
    }

    /// <summary>Rebuilds the storehouse's hero list.</summary>
    public void UpdateCharList()
    {
    }

    /// <summary>Also closes its hero info panel and saves the auto toggles.</summary>
    public override void CloseWindow()
    {
        m_CharCardInfoSlot?.CloseWindow();
        AutoToggleFile.Save();
        base.CloseWindow();
    }

    protected override void OnInitGUI() => m_CharCardInfoSlot = Find<CharCardInfoSlot>(11309);
}
