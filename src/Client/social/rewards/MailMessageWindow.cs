using System.Globalization;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Social.Rewards;

using Client.Ui;

/// <summary>The reader of a text mail: raw sender, message and gifted jewels; delete takes the gift.</summary>
[Button(3255, nameof(CloseWindow))]
public class MailMessageWindow : GameWindow
{
    [Widget(3251)]
    public Label? m_SenderNameLabel;
    [Widget(3252)]
    public Label? m_MessageLabel;
    [Widget(3253)]
    public Label? m_PresentJewelCntLabel;

    public MailBoxData? m_pMailBoxData;

    protected override int MainPanelID => 3250;

    public void OpenWindow(MailBoxData _pMailBoxData)
    {
        m_pMailBoxData = _pMailBoxData;
        OptionalWidgets.SetText(m_SenderNameLabel, MailBoxListSlot.PlayerText(_pMailBoxData, _pMailBoxData.m_From));
        OptionalWidgets.SetText(m_MessageLabel, MailBoxListSlot.PlayerText(_pMailBoxData, _pMailBoxData.m_Message));
        OptionalWidgets.SetText(m_PresentJewelCntLabel, _pMailBoxData.m_Value.ToString(CultureInfo.InvariantCulture));
        ShowWindow();
    }

    /// <summary>Claims the mail through the box, so the gift is taken and the server removes it.</summary>
    [Button(3254)]
    public void ClickDeleteBtn()
    {
        if (m_pMailBoxData is { } mail)
        {
            Main.m_MailBoxWindow?.ClickGetRewardBtn(mail);
        }

        CloseWindow();
    }
}
