using Platform.Rendering;
using Platform.Ui;

namespace Client.Modes;

using Client.Ui;

/// <summary>How the raid and PvP rows write another player's texts: escaped, and yellow where the text is the player's own.</summary>
public static class OtherPlayerText
{
    public static readonly Color Own = Color.FromBytes(255, 255, 0);
    public static readonly Color Other = Color.FromBytes(255, 255, 255);

    /// <summary>The escaped text, coloured by whether it is the player's own.</summary>
    public static void Set(Label? label, string? text, bool own)
    {
        OptionalWidgets.SetText(label, MarkupText.Escape(text));
        if (label is not null)
        {
            label.Color = own ? Own : Other;
        }
    }
}
