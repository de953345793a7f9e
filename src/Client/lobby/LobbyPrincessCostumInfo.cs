namespace Client.Lobby;

using Client.Data;

/// <summary>The princess in the costume she wears.</summary>
public class LobbyPrincessCostumInfo : LobbyCostumInfo
{
    /// <summary>Princess costumes are recipes from this index on.</summary>
    public const int FirstCostumeIndex = 80;

    public MaterialMixTable? m_pDressItem;

    /// <summary>"ui_star01" for costumes 80 and 81, "ui_star02" for 82 and 83.</summary>
    public static string StarsOf(int costumeIndex) => HeroCardCell.StarSpriteName(((costumeIndex - FirstCostumeIndex) / 2) + 1);

    public void SetData(MaterialMixTable _pDressItem)
    {
        HideBubble();
        m_pDressItem = _pDressItem;
        if (m_StarSprite is not null)
        {
            m_StarSprite.SpriteName = StarsOf(_pDressItem.m_iIndex);
        }

        Show(HeroCardCell.InLanguage(_pDressItem.m_ItemName), _pDressItem.m_ItemImageFileName, rootMotionOff: false);
    }

    public override void UpdateWindow()
    {
        if (m_pDressItem is not null)
        {
            SetData(m_pDressItem);
        }
    }
}
