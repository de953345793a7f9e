/*
 * Keeps a hero kind's table row and names the face and star sprites after it; UpdateWindow hides
 * the whole object while no row is held.
 */
using Platform.Scene;
using Platform.Ui;

namespace Client.Heroes;

using Client.Data;

/// <summary>A simpler album cell: face and stars of a hero kind. Nothing creates or fills one.</summary>
public class CharListSlot : Component
{
    public bool m_isUse;
    public CharTable? m_pCHT;
    public Sprite? m_CharSprite;
    public Sprite? m_StarSprite;
    public SceneObject? m_ShowRoot;
    public SceneObject? m_HideRoot;

    public void SetData(CharTable? _pCHT)
    {
        m_pCHT = _pCHT;
        // A null row is still stored, but the sprites keep their previous names; it takes
        // UpdateWindow to hide the cell.
        if (_pCHT is null)
        {
            return;
        }

        if (m_CharSprite is not null)
        {
            m_CharSprite.SpriteName = "chr_" + HeroPanelText.Num(_pCHT.m_Index);
        }

        if (m_StarSprite is not null)
        {
            m_StarSprite.SpriteName = HeroPanelText.Stars(_pCHT.m_DefaultGrade);
        }
    }

    public void UpdateWindow()
    {
        if (m_pCHT is null)
        {
            SceneObject.SetActive(false);
        }
    }

    public void ClickChar()
    {
    }
}
