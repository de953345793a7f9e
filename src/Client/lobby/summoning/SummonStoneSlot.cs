using System.Globalization;
using Platform.Scene;
using Platform.Ui;
using static Client.Ui.OptionalWidgets;

namespace Client.Lobby.Summoning;

using Client.Data;

/// <summary>One summon-stone cell: grade box, picture, count and, where the cell has them, name and explanation.</summary>
public class SummonStoneSlot : Component
{
    public Sprite? m_SummonStonSprite;
    public Label? m_SummonStoneCntLabel;
    public SummonStoneTable? m_pSUT;
    public Sprite? m_GradeBG;
    public Label? m_NameLabel;
    public Label? m_ExplainLabel;

    /// <summary>Shows the row with the given count, or its owned count when the count is -1.</summary>
    public void SetData(SummonStoneTable _pSUT, int _Cnt)
    {
        m_pSUT = _pSUT;
        var picture = _pSUT.m_iIndex + 1;
        SetSprite(m_GradeBG, string.Format(CultureInfo.InvariantCulture, "new_box_{0}grade", picture));
        SetSprite(m_SummonStonSprite, string.Format(CultureInfo.InvariantCulture, "item_feather_{0}", picture));
        SetText(m_SummonStoneCntLabel, string.Format(CultureInfo.InvariantCulture, "{0}", _Cnt == -1 ? _pSUT.m_CurCnt : _Cnt));
        var language = TableLanguage.Current;
        SetText(m_NameLabel, _pSUT.m_Name[language] ?? string.Empty);
        SetText(m_ExplainLabel, _pSUT.m_Exp[language] ?? string.Empty);
    }

    /// <summary>Chooses this cell's stone in the summon window.</summary>
    public void ClickBtn() => Main.m_SummonWindowManager?.ClickSummonStone(this);

    /// <summary>Opens the stone sale pop-up for this cell's stone.</summary>
    public void ClickSellBtn()
    {
        if (m_pSUT is not null)
        {
            Main.m_SellSummonStoneWindow?.OpenWindow(m_pSUT);
        }
    }
}
