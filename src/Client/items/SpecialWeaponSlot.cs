using Platform.Scene;

namespace Client;

/// <summary>The special weapon cell.</summary>
public class SpecialWeaponSlot : Component
{
    public SpecialWeaponTable? m_pSWT;

    public void SetData(SpecialWeaponTable? _pSWT) => m_pSWT = _pSWT;
}
