using Platform.Scene;

namespace Client;

/// <summary>One special weapon row of the weapon windows: the weapon it shows.</summary>
public class WeaponExplainSlot : Component
{
    public SpecialWeaponTable? m_pSpecialWeaponTable;

    /// <summary>Binds the row to a weapon table index and redraws its icon.</summary>
    public void SetData(int _iWeaponIndex)
    {
        m_pSpecialWeaponTable = Main.m_GameTableManager?.Find_SWT_Table(_iWeaponIndex);
        SceneObject.GetComponent<SpecialWeaponSlot>()?.SetData(m_pSpecialWeaponTable);
    }
}
