using System.Globalization;
using Platform.Scene;
using Platform.Ui;

namespace Client.Items;

using Client.Data;
using Client.Ui;

/// <summary>A rune icon: grade frame, picture, a count and the enchant level; the two icon kinds differ in the count they show.</summary>
public abstract class RuneIcon : Component
{
    public bool m_isUse;
    public RuneTable? m_pRNT;
    public Sprite? m_ItemImageSprite;
    public Label? m_ItemCntLabel;
    public Sprite? m_GradeBG;
    public Label? m_EnchantLabel;

    /// <summary>Shows the rune, or clears the icon for none.</summary>
    public void SetData(RuneTable? _pRNT)
    {
        m_pRNT = _pRNT;
        if (_pRNT is null)
        {
            Frame("rune_frame1");
            m_ItemImageSprite?.SceneObject.SetActive(false);
            OptionalWidgets.SetText(m_ItemCntLabel, string.Empty);
            OptionalWidgets.SetText(m_EnchantLabel, string.Empty);
            return;
        }

        Frame("rune_frame" + _pRNT.RuneGrade.ToString(CultureInfo.InvariantCulture));
        if (m_ItemImageSprite is not null)
        {
            m_ItemImageSprite.SpriteName = "rune" + (_pRNT.RuneEffects + 1).ToString(CultureInfo.InvariantCulture);
            m_ItemImageSprite.SceneObject.SetActive(true);
        }

        OptionalWidgets.SetText(m_ItemCntLabel, Count(_pRNT).ToString(CultureInfo.InvariantCulture));
        OptionalWidgets.SetText(m_EnchantLabel, _pRNT.iEnchant >= 1 ? "+" + _pRNT.iEnchant.ToString(CultureInfo.InvariantCulture) : string.Empty);
        Named(_pRNT);
    }

    /// <summary>The count the icon shows for its rune.</summary>
    protected abstract int Count(RuneTable rune);

    /// <summary>What an icon with a name label adds.</summary>
    protected virtual void Named(RuneTable rune)
    {
    }

    private void Frame(string name)
    {
        if (m_GradeBG is not null)
        {
            m_GradeBG.SpriteName = name;
        }
    }
}
