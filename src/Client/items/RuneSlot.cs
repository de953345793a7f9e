using Platform.Scene;
using Platform.Ui;

namespace Client;

/// <summary>The icon of one rune: its frame by grade, its picture by effect, its count and enchant level.</summary>
public class RuneSlot : Component
{
    public Sprite? m_FrameSprite;
    public Sprite? m_RuneSprite;
    public Label? m_CountLabel;
    public Label? m_EnchantLabel;

    /// <summary>Shows a rune; none shows the empty frame.</summary>
    public void SetData(RuneTable? _pRNT)
    {
        if (m_FrameSprite is not null)
        {
            m_FrameSprite.SpriteName = _pRNT is null ? "rune_frame1" : "rune_frame" + HeroPanelText.Num(_pRNT.RuneGrade);
        }

        if (m_RuneSprite is not null)
        {
            m_RuneSprite.SpriteName = _pRNT is null ? string.Empty : "rune" + HeroPanelText.Num(_pRNT.RuneEffects + 1);
        }

        if (m_CountLabel is not null)
        {
            m_CountLabel.Text = _pRNT is null ? string.Empty : HeroPanelText.Num(_pRNT.m_CurCnt);
        }

        if (m_EnchantLabel is not null)
        {
            m_EnchantLabel.Text = _pRNT is null || _pRNT.iEnchant < 1 ? string.Empty : "+" + HeroPanelText.Num(_pRNT.iEnchant);
        }
    }
}
