using Platform.Scene;

namespace Client;

/// <summary>One special weapon row of the weapon windows: the weapon it shows.</summary>
public class WeaponExplainSlot : Component
{
    public SpecialWeaponTable? m_pSpecialWeaponTable;
}
