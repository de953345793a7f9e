/*
 * Draws one level bonus row and starts its claim. LevelBonusWindow.UpdateList calls SetData, which
 * keeps the row and marks it claimable once the account level reaches it; ClickGetBtn later
 * decides from that row's flags alone. The row object is shared with the window, whose claim reply
 * rewrites the taken flags and redraws.
 */
using System.Globalization;
using Platform.Scene;
using Platform.Ui;

namespace Client.Social.Rewards;

using Client.Core;
using Client.Data;
using Client.Ui;

/// <summary>One level reward row: the reward's picture and name, the taken stamp and the level it needs.</summary>
public class LevelRewardSlot : Component
{
    public Sprite? m_ItemImageSprite;
    public Label? m_ItemNameLabel;
    public Sprite? m_GetImageSprite;
    public Label? m_LevelLabel;
    public LevelBonusTable? m_pLVB;

    public void SetData(LevelBonusTable _pLVB)
    {
        m_pLVB = _pLVB;
        var look = _pLVB.RewardType switch
        {
            0 => ("ui_shop_ruby3", FloatingNotice.Text(222, _pLVB.RewardCnt)),
            1 => ("ui_shop_ticket5s", ErrorList.GetErrorText(223)),
            2 => ("ui_shop_ticket6s", ErrorList.GetErrorText(224)),
            3 => ("ui_shop_ticket7s", ErrorList.GetErrorText(225)),
            _ => ((string, string)?)null,
        };
        // A reward type outside 0 to 3 gives null, so the picture and name stay as they were.
        if (look is var (sprite, name))
        {
            OptionalWidgets.SetSprite(m_ItemImageSprite, sprite);
            OptionalWidgets.SetText(m_ItemNameLabel, name);
        }

        m_GetImageSprite?.SceneObject.SetActive(_pLVB.m_AlreadyGet);
        var level = Main.m_CharacterManager?.GetLevel(Main.m_UserData?.m_UserInfo.ExpAsInt32() ?? 0) ?? 0;
        if (level >= _pLVB.m_Level)
        {
            // UpdateList reads this flag right after SetData to count the lobby badge, so it must
            // be set while drawing.
            _pLVB.m_isGetAble = true;
        }

        // For a row of level 10, account level 9 gives colour 737373 and 10 gives FFF200.
        OptionalWidgets.SetText(m_LevelLabel, string.Format(CultureInfo.InvariantCulture, level < _pLVB.m_Level ? "[737373]Lv.{0}" : "[FFF200]Lv.{0}", _pLVB.m_Level));
    }

    /// <summary>Claims the row when the level reaches it and it was not taken.</summary>
    public void ClickGetBtn()
    {
        if (m_pLVB is not { } row)
        {
            return;
        }

        if (row.m_AlreadyGet)
        {
            FloatingNotice.PostText(113);
        }
        else if (!row.m_isGetAble)
        {
            FloatingNotice.PostText(114);
        }
        else
        {
            Main.m_LevelBonusWindow?.StartRoutine(nameof(LevelBonusWindow.REQ_GetLevelBonus), row.m_Index);
        }
    }
}
