using System.Globalization;
using Platform.Scene;
using Platform.Ui;
using static Client.OptionalWidgets;
using Color = Platform.Rendering.Color;

namespace Client;

/// <summary>The icon cell of one material item: grade box, icon, name and a count shown as its place asks.</summary>
public class ItemSlot : Component
{
    private static readonly Color Greyed = Color.FromBytes(128, 128, 128, 255);

    public MaterialItemTable? m_pMIT;
    public Sprite? m_ItemImageSprite;
    public Label? m_ItemCntLabel;
    public Sprite? m_GradeBG;

    /// <summary>Optional: cells without it skip the name.</summary>
    public Label? m_ItemNameLabel;
    public ItemSlotOpenType m_ItemSlotOpenType;

    /// <summary>The count handed in by the owner window; -1 until one is.</summary>
    public int m_TempValue = -1;

    public void SetData(MaterialItemTable? _pMIT, ItemSlotOpenType _ItemSlotOpenType, int _TempValue)
    {
        m_pMIT = _pMIT;
        m_ItemSlotOpenType = _ItemSlotOpenType;
        m_TempValue = _TempValue;
        UpdateWindow();
    }

    public void UpdateWindow()
    {
        var row = m_pMIT;
        if (row is null)
        {
            m_ItemImageSprite?.SceneObject.SetActive(false);
            SetText(m_ItemCntLabel, string.Empty);
            SetSprite(m_GradeBG, "box_1grade");
            SetText(m_ItemNameLabel, string.Empty);
            return;
        }

        SetSprite(m_GradeBG, string.Format(CultureInfo.InvariantCulture, "new_box_{0}grade", row.m_Grade));
        SetText(m_ItemNameLabel, row.m_ItemName[TableLanguage.Current] ?? string.Empty);
        SetSprite(m_ItemImageSprite, row.m_ItemImageFileName);
        if (m_ItemImageSprite is not null)
        {
            m_ItemImageSprite.Color = Color.White;
        }

        switch (m_ItemSlotOpenType)
        {
            case ItemSlotOpenType.StageResult:
                SetText(m_ItemCntLabel, m_TempValue.ToString(CultureInfo.InvariantCulture));
                if (m_TempValue == 0 && m_ItemImageSprite is not null)
                {
                    m_ItemImageSprite.Color = Greyed;
                }

                break;
            case ItemSlotOpenType.MakingPopUp:
                var format = row.m_CurCnt < m_TempValue ? "[ff0000]{0}[-]/{1}" : "[00ff00]{0}[-]/{1}";
                SetText(m_ItemCntLabel, string.Format(CultureInfo.InvariantCulture, format, row.m_CurCnt, m_TempValue));
                break;
            default:
                SetText(m_ItemCntLabel, string.Empty);
                break;
        }

        m_ItemImageSprite?.SceneObject.SetActive(true);
    }
}
