using System.Text;
using System.Text.RegularExpressions;
using Platform.Scene;
using Platform.Ui;

namespace Client.Social.Chats;

using Client.Core;
using Client.Ui;

/// <summary>
/// One chat line of every chat view and of the chat ticker. Colour tags are stripped unless the player has
/// coloured chat on; then only colour tags act and any other bracket shows as written. The ban buttons do
/// nothing on a line without a writer (the client's own lines and every clan chat line).
/// </summary>
public partial class ClanChatLine : Component, IGridCell
{
    public const int BanText = 106;

    public Label? m_MessageLabel;
    public ChatData? m_pClanChatData;

    public void UpdateData(object record)
    {
        if (record is ItemCellData { m_pClanChatData: { } chat })
        {
            SetData(chat);
        }
    }

    public void SetData(ChatData pClanChatData)
    {
        m_pClanChatData = pClanChatData;
        var colour = Main.m_OptionWindow?.GetOptionOnOffState(OptionTypeIndex.ChatColor) == true;
        OptionalWidgets.SetText(m_MessageLabel, Shown(pClanChatData.m_Message, colour));
    }

    /// <summary>The label text of a message: colour tags kept (<paramref name="colour"/>) or stripped, every other bracket plain.</summary>
    public static string Shown(string? message, bool colour)
    {
        if (string.IsNullOrEmpty(message))
        {
            return string.Empty;
        }

        if (!colour)
        {
            return MarkupText.Escape(OpeningTag().Replace(message, string.Empty));
        }

        var shown = new StringBuilder(message.Length);
        var at = 0;
        foreach (Match tag in ColourTag().Matches(message))
        {
            shown.Append(MarkupText.Escape(message[at..tag.Index])).Append(tag.Value);
            at = tag.Index + tag.Length;
        }

        return shown.Append(MarkupText.Escape(message[at..])).ToString();
    }

    public void ClickBanBtn() => AskBan(GameMessageType.BanChat);

    public void ClickServerBanBtn() => AskBan(GameMessageType.ServerBanChat);

    private void AskBan(GameMessageType kind)
    {
        if (m_pClanChatData?.m_UserID is not { Length: > 0 } writer || writer == "-1" || Main.m_MessageBoxManager is not { } box)
        {
            return;
        }

        box.m_BanChatUserID = writer;
        box.Add_Message(kind, FloatingNotice.Text(BanText, MarkupText.Escape(m_pClanChatData.m_Message)));
    }

    [GeneratedRegex(@"\[[0-9a-f]{6}\]", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex OpeningTag();

    [GeneratedRegex(@"\[[0-9a-f]{6}\]|\[-\]", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex ColourTag();
}
