using Platform.Rendering;
using Platform.Ui;

namespace Client.Clan;

using Client.Core;
using Client.Net;
using Client.Ui;

/// <summary>The test every typed clan text passes before it is sent: an empty text does nothing, a listed word shows 129.</summary>
internal static class ClanText
{
    public const int BadWordText = 129;

    public static readonly Color OwnNameColor = Color.FromBytes(255, 255, 0);
    public static readonly Color OtherNameColor = Color.FromBytes(255, 255, 255);

    public static bool MaySend(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }

        if (CommonFuctions.isContainBadMent(text))
        {
            FloatingNotice.PostText(BadWordText);
            return false;
        }

        return true;
    }

    /// <summary>The reply rule with one refusal of its own: that code shows its text; "1" goes on, "0" posts the empty notice.</summary>
    public static bool Succeeded(string result, string refusal, int refusalText)
    {
        if (result == refusal)
        {
            FloatingNotice.PostText(refusalText);
        }

        return ReplyReader.Succeeded(result);
    }

    public static string Format(string format, params object[] values) => string.Format(System.Globalization.CultureInfo.InvariantCulture, format, values);

    /// <summary>A name label: the player's own name yellow, any other white.</summary>
    public static void SetName(Label? label, string text, bool own)
    {
        OptionalWidgets.SetText(label, text);
        if (label is not null)
        {
            label.Color = own ? OwnNameColor : OtherNameColor;
        }
    }
}
