using Platform.Ui;

namespace Client.Ui;

/// <summary>Texts that players write (nicknames, clan names, chat) shown in labels that read colour markup.</summary>
public static class MarkupText
{
    /// <summary>The text with every bracket made plain, so that a player's text cannot colour or hide the label.</summary>
    public static string Escape(string? text) =>
        string.IsNullOrEmpty(text) ? string.Empty : text.Replace("[", Markup.EscapedBracket, StringComparison.Ordinal);
}
