/*
 * Shows the pet handed to SetData and keeps its row so that UpdateWindow can show it again; until
 * a pet is set, UpdateWindow does nothing.
 */
namespace Client.Lobby;

using Client.Data;

/// <summary>The selected pet.</summary>
public class LobbyPetCostumInfo : LobbyCostumInfo
{
    public PetTable? m_pPET;

    public void SetData(PetTable _pPET)
    {
        HideBubble();
        m_pPET = _pPET;
        Show(HeroCardCell.InLanguage(_pPET.m_Name), _pPET.m_PetModelName, rootMotionOff: true);
    }

    public override void UpdateWindow()
    {
        if (m_pPET is not null)
        {
            SetData(m_pPET);
        }
    }
}
