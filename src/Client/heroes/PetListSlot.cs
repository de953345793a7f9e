using Platform.Scene;
using Platform.Ui;

namespace Client.Heroes;

using Client.Data;
using Client.Items;

/// <summary>One row of the plain pet list: it keeps its pet row and draws nothing.</summary>
public class PetListSlot : Component
{
    public bool m_isUse;
    public Sprite? m_ImageSprite;
    public Label? m_NameLabel;
    public Label? m_OptionLabel;
    public Slider? m_ExpGauge;
    public Label? m_ExpLabel;
    public Toggle? m_UseCheckBox;
    public RuneSlot?[] m_RuneSlot = new RuneSlot?[3];
    public PetTable? m_pPET;

    public void SetData(PetTable _pPET) => m_pPET = _pPET;

    public void UpdateWindow()
    {
    }

    public void ClickLevelUpBtn0()
    {
    }

    public void ClickLevelUpBtn1()
    {
    }

    public void ClickLevelUpBtn2()
    {
    }
}
