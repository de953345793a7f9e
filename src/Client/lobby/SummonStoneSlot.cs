using System.Globalization;
using Platform.Scene;
using Platform.Ui;

namespace Client;

/// <summary>One summon-stone cell: grade box, picture, count and, where the cell has them, name and explanation.</summary>
public class SummonStoneSlot : Component
{
    public SummonStoneTable? m_pSUT;
    public Sprite? m_GradeBG;
    public Sprite? m_ItemImageSprite;
    public Label? m_CntLabel;
    public Label? m_NameLabel;
    public Label? m_ExplainLabel;

    /// <summary>Shows the row with the given count, or its owned count when the count is -1.</summary>
    public void SetData(SummonStoneTable _pSUT, int _Cnt)
    {
        m_pSUT = _pSUT;
        var picture = _pSUT.m_iIndex + 1;
        if (m_GradeBG is not null)
        {
            m_GradeBG.SpriteName = string.Format(CultureInfo.InvariantCulture, "new_box_{0}grade", picture);
        }

        if (m_ItemImageSprite is not null)
        {
            m_ItemImageSprite.SpriteName = string.Format(CultureInfo.InvariantCulture, "item_feather_{0}", picture);
        }

        if (m_CntLabel is not null)
        {
            m_CntLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0}", _Cnt == -1 ? _pSUT.m_CurCnt : _Cnt);
        }

        var language = TableLanguage.Current;
        if (m_NameLabel is not null)
        {
            m_NameLabel.Text = _pSUT.m_Name[language] ?? string.Empty;
        }

        if (m_ExplainLabel is not null)
        {
            m_ExplainLabel.Text = _pSUT.m_Exp[language] ?? string.Empty;
        }
    }
}
