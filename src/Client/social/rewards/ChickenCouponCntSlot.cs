using System.Globalization;
using Platform.Scene;
using Platform.Ui;

namespace Client.Social.Rewards;

using Client.Ui;

/// <summary>A coupon count cell: the icon of one of four coupon kinds and "x {count}"; the scene sets kind and count.</summary>
public class ChickenCouponCntSlot : Component
{
    public Sprite? m_CouponImage;
    public Label? m_CouponCntLabel;
    public int m_CurCnt;
    public int m_SlotIndex;

    public void SetData()
    {
        if (Icon(m_CurCnt, m_SlotIndex) is { } icon)
        {
            OptionalWidgets.SetSprite(m_CouponImage, icon);
        }

        OptionalWidgets.SetText(m_CouponCntLabel, string.Format(CultureInfo.InvariantCulture, "x {0}", m_CurCnt));
    }

    /// <summary>The icon of a kind with that count; null keeps the icon as it is.</summary>
    public static string? Icon(int count, int kind) => (count, kind) switch
    {
        (0, 3) => "coupon_checken_empty",
        (0, _) => "coupon_empty",
        (_, 0) => "item_36",
        (_, 1) => "item_35",
        (_, 2) => "item_34",
        (_, 3) => "ui_couponwindowicon",
        _ => null,
    };
}
