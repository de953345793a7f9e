using System.Globalization;
using Platform.Scene;
using Platform.Ui;

namespace Client.Social.Boards;

using Client.Core;
using Client.Ui;

/// <summary>One comment of the comment board; the row's like button is bound in the scene to <see cref="ClickLikeBtn"/>.</summary>
public class CharNoticeLine : Component, IGridCell
{
    public Label? m_UserNickNameLabel;
    public Label? m_BattleRatingLabel;
    public Label? m_MessageLabel;
    public Label? m_LikePointLabel;
    public CharNoticeData? m_pCharNoticeData;

    public virtual void UpdateData(object record)
    {
        if (record is ItemCellData { m_pCharNoticeData: { } data })
        {
            m_pCharNoticeData = data;
            UpdateWindow();
        }
    }

    /// <summary>Draws the comment; the writer's name and text are another player's and show as written.</summary>
    public virtual void UpdateWindow()
    {
        if (m_pCharNoticeData is not { } data)
        {
            return;
        }

        OptionalWidgets.SetText(m_UserNickNameLabel, MarkupText.Escape(data.m_UserNickName));
        OptionalWidgets.SetText(m_BattleRatingLabel, "BR. " + CommonFuctions.DoubleToString(data.m_BattleRating));
        OptionalWidgets.SetText(m_MessageLabel, MarkupText.Escape(data.m_Message));
        OptionalWidgets.SetText(m_LikePointLabel, data.m_likeCnt.ToString("N0", CultureInfo.InvariantCulture));
    }

    public virtual void ClickLikeBtn()
    {
        if (m_pCharNoticeData is not null)
        {
            Main.m_CharNoticeWindow?.ClickRecom(this);
        }
    }
}
