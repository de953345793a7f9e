/*
 * Fills one goods row from a guild shop table entry and reports a tap by handing the row itself to
 * the guild shop window, which can then read the entry back from it.
 */
using Platform.Scene;
using Platform.Ui;

namespace Client.Clan;

using Client.Data;
using Client.Ui;

/// <summary>One goods row of the guild shop: image, name, currency icon and price.</summary>
public class BuyGuildSlot : Component
{
    /// <summary>
    /// Turned on by SetData; nothing in this class turns it off again.
    /// </summary>
    public bool m_isUse;
    public SceneObject? m_FocusFrameObj;
    public Sprite? m_ItemImageSprite;
    public Label? m_ItemNameLabel;
    public Sprite? m_NeedItemTypeSprite;
    public Label? m_NeedPriceLabel;
    /// <summary>
    /// Null until the first SetData, then the entry the row currently shows.
    /// </summary>
    public GuildShopTable? m_pGST;

    public void SetData(GuildShopTable _pGST)
    {
        m_pGST = _pGST;
        m_isUse = true;
        OptionalWidgets.SetSprite(m_ItemImageSprite, _pGST.ShopImageName);
        m_ItemImageSprite?.MakePixelPerfect();

        OptionalWidgets.SetText(m_ItemNameLabel, ClanText.Format("{0}", _pGST.itemname[TableLanguage.Current] ?? string.Empty));
        var icon = GuildShopGoods.Icon(_pGST.needpricetype);
        // Switched both ways, so a row refilled with other goods neither keeps an old icon visible
        // nor stays hidden when the new price type has one.
        m_NeedItemTypeSprite?.SceneObject.SetActive(icon is not null);
        if (icon is not null && m_NeedItemTypeSprite is not null)
        {
            m_NeedItemTypeSprite.SpriteName = icon;
        }

        // A price type beyond the four shows its price plainly.
        OptionalWidgets.SetText(m_NeedPriceLabel, _pGST.needpricetype == GuildShopGoods.PriceNone
            ? FloatingNotice.Text(20403, _pGST.needprice)
            : ClanText.Format("{0}", _pGST.needprice));
    }

    public void ShowFocus(bool _isShow) => m_FocusFrameObj?.SetActive(_isShow);

    public void ClickBtn() => Main.m_GuildShopWindow?.ClickItemSlot(this);
}
