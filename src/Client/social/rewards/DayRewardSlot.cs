using System.Globalization;
using System.Numerics;
using Platform.Scene;
using Platform.Tweens;
using Platform.Ui;

namespace Client.Social.Rewards;

using Client.Data;
using Client.Ui;

/// <summary>One day of the login calendar: its reward, and its stamp when the day was received.</summary>
public class DayRewardSlot : Component
{
    public const float StampSeconds = 1f;
    public const float ShakeSeconds = 0.15f;

    public Sprite? m_ItemImageSprite;
    public Label? m_ItemNameLabel;
    public Sprite? m_GetImageSprite;

    /// <summary>Draws the day against <paramref name="_Day"/>, today's day: earlier days stamped, today's stamped with the flourish, later ones untouched.</summary>
    public void SetData(DayRewardTable _pDRT, int _Day)
    {
        switch (_pDRT.RewardType)
        {
            case 0:
                OptionalWidgets.SetSprite(m_ItemImageSprite, "ui_shop_coin4");
                OptionalWidgets.SetText(m_ItemNameLabel, string.Format(CultureInfo.InvariantCulture, "{0}G", _pDRT.RewardCnt));
                break;
            case 1:
                OptionalWidgets.SetSprite(m_ItemImageSprite, "ui_shop_ruby3");
                OptionalWidgets.SetText(m_ItemNameLabel, _pDRT.RewardCnt.ToString(CultureInfo.InvariantCulture));
                break;
        }

        if (m_GetImageSprite is not { } stamp)
        {
            return;
        }

        if (_pDRT.m_Index < _Day)
        {
            stamp.SceneObject.SetActive(true);
        }
        else if (_pDRT.m_Index == _Day)
        {
            Stamp(stamp);
        }
    }

    /// <summary>Today's stamp: shrinks from twice its size and fades in over a second, then shakes once with the sword sound.</summary>
    private static void Stamp(Sprite stamp)
    {
        var obj = stamp.SceneObject;
        var tweens = Platform.Engine.Current.Tweens;
        tweens.StopAll(obj);
        obj.LocalScale = new Vector3(2f, 2f, 1f);
        stamp.Alpha = 0f;
        obj.SetActive(true);
        tweens.Scale(obj, new Vector3(1f, 1f, 1f), StampSeconds).SetEase(Ease.InQuint);
        tweens.Alpha(stamp, 1f, StampSeconds).SetEase(Ease.InQuint).OnComplete(() =>
        {
            tweens.ShakePosition(obj, new Vector3(0.01f, 0.01f, 0f), ShakeSeconds).SetLoops(TweenLoop.Once, 1);
            Main.m_SFXManager?.PlaySound("Sword4", false, 1f);
        });
    }
}
