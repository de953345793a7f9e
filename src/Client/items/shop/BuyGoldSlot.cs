/*
 * Fills one goods row from a shop table row and passes its click to the shop window. The shop list
 * reuses these slots, and the buy pop-up holds one of its own, filled from the selected slot's
 * m_pSHT.
 */
using System.Globalization;
using Platform.Scene;
using Platform.Ui;

namespace Client.Items.Shop;

using Client.Data;

/// <summary>One goods row of the shop: icon, name, currency icon and price.</summary>
public class BuyGoldSlot : Component
{
    public bool m_isUse;
    public SceneObject? m_FocusFrameObj;
    public Sprite? m_ItemImageSprite;
    public Label? m_ItemNameLabel;
    public Sprite? m_NeedItemTypeSprite;
    public Label? m_NeedPriceLabel;
    public ShopTable? m_pSHT;

    public void SetData(ShopTable _pSHT)
    {
        // Kept because the buy button's checks, the pop-up and the confirm step read the goods
        // back from the selected slot.
        m_pSHT = _pSHT;
        if (m_ItemImageSprite is not null)
        {
            m_ItemImageSprite.SpriteName = _pSHT.ShopImageName;
        }

        if (m_ItemNameLabel is not null)
        {
            m_ItemNameLabel.Text = _pSHT.itemname[TableLanguage.Current] ?? string.Empty;
        }

        m_NeedItemTypeSprite?.SceneObject.SetActive(true);
        // Price type 2 gives the ruby icon and 1 the coin; any other gives null, which ends the
        // method before icon and price are written.
        var currency = _pSHT.needpricetype switch
        {
            ShopGoods.PriceRubies => "loby_icon_ruby",
            ShopGoods.PriceGold => "loby_icon_coin",
            _ => null,
        };
        if (currency is null)
        {
            return;
        }

        if (m_NeedItemTypeSprite is not null)
        {
            m_NeedItemTypeSprite.SpriteName = currency;
        }

        if (m_NeedPriceLabel is not null)
        {
            m_NeedPriceLabel.Text = _pSHT.needprice.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void ShowFocus(bool _isShow) => m_FocusFrameObj?.SetActive(_isShow);

    public void ClickBtn() => Main.m_ShopWindow?.ClickItemSlot(this);
}
