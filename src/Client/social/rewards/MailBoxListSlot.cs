using System.Globalization;
using Platform.Scene;
using Platform.Ui;

namespace Client.Social.Rewards;

using Client.Core;
using Client.Ui;

/// <summary>One row of the mail box: type icon, sender, row text, time, reward icon and amount.</summary>
public class MailBoxListSlot : Component, IGridCell
{
    public Sprite? m_MailTypeSprite;
    public Label? m_SenderLabel;
    public Label? m_MessageLabel;
    public Label? m_SendTimeLabel;
    public Sprite? m_RewardTypeSprite;
    public Label? m_RewardCntLabel;
    public MailBoxData? m_pMailBoxData;

    public void UpdateData(object record)
    {
        if (record is ItemCellData { m_pMailBoxData: { } mail })
        {
            SetData(mail);
        }
    }

    public void SetData(MailBoxData _pMailBoxData)
    {
        m_pMailBoxData = _pMailBoxData;
        UpdateWindow();
    }

    public void UpdateWindow()
    {
        if (m_pMailBoxData is not { } mail)
        {
            return;
        }

        // A type outside the list keeps whatever the icons and text showed.
        if (MailType.Of(mail.m_MailType) is { } type)
        {
            OptionalWidgets.SetSprite(m_MailTypeSprite, type.IconSprite);
            OptionalWidgets.SetText(m_MessageLabel, type.ShowsDetail
                ? FloatingNotice.Text(type.Text, mail.m_TempValue)
                : ErrorList.GetErrorText(type.Text));
            OptionalWidgets.SetSprite(m_RewardTypeSprite, type.RewardIcon);
        }

        m_MailTypeSprite?.MakePixelPerfect();
        m_RewardTypeSprite?.MakePixelPerfect();

        OptionalWidgets.SetText(m_SenderLabel, SenderText(mail));
        OptionalWidgets.SetText(m_SendTimeLabel, mail.m_SendTime);
        OptionalWidgets.SetText(m_RewardCntLabel, mail.m_Value.ToString("N0", CultureInfo.InvariantCulture));
    }

    /// <summary>The row's button: a reward mail is claimed at once, a text mail opens the reader.</summary>
    public void ClickGetRewardBtn()
    {
        if (m_pMailBoxData is not { } mail)
        {
            return;
        }

        if (mail.IsTextMail)
        {
            Main.m_MailMessageWindow?.OpenWindow(mail);
        }
        else
        {
            Main.m_MailBoxWindow?.ClickGetRewardBtn(mail);
        }
    }

    /// <summary>
    /// The game's name for its own mails; a player's text mail always shows its sender as written (escaped), so
    /// no player passes for the game.
    /// </summary>
    internal static string SenderText(MailBoxData mail) =>
        mail.m_From == MailBoxData.GameSender && !mail.IsTextMail
            ? ErrorList.GetErrorText(237)
            : PlayerText(mail, mail.m_From);

    /// <summary>Text a player wrote is escaped so its markup shows as written.</summary>
    internal static string PlayerText(MailBoxData mail, string text) => mail.IsTextMail ? MarkupText.Escape(text) : text;
}
