using Platform.Rendering;
using Platform.Ui;

namespace Client.Clan;

using Client.Core;
using Client.Net;
using Client.Ui;

/// <summary>The test every typed clan text passes before it is sent: an empty input names what it wants, a listed word shows 129.</summary>
internal static class ClanText
{
    public const int BadWordText = 129;

    public static readonly Color OwnNameColor = Color.FromBytes(255, 255, 0);
    public static readonly Color OtherNameColor = Color.FromBytes(255, 255, 255);

    /// <summary>The input's text when it may be sent, else null with a notice: an empty input tells its own prompt.</summary>
    public static string? TextToSend(InputField? input)
    {
        var text = input?.Text;
        if (string.IsNullOrEmpty(text))
        {
            if (input?.DefaultText is { Length: > 0 } prompt)
            {
                FloatingNotice.Post(prompt);
            }

            return null;
        }

        if (CommonFuctions.isContainBadMent(text))
        {
            FloatingNotice.PostText(BadWordText);
            return null;
        }

        return text;
    }

    /// <summary>The refusals of the player's join request: "12" asked already or in a clan already (149), "13" the clan is full (150).</summary>
    public static readonly IReadOnlyDictionary<string, int> JoinRefusals = new Dictionary<string, int> { ["12"] = 149, ["13"] = 150 };

    /// <summary>The reply rule with one refusal of its own: that code shows its text; "1" goes on, "0" posts the empty notice.</summary>
    public static bool Succeeded(string result, string refusal, int refusalText) =>
        Succeeded(result, new Dictionary<string, int> { [refusal] = refusalText });

    /// <summary>The reply rule with refusals of its own: each code shows its text; "1" goes on, "0" posts the empty notice.</summary>
    public static bool Succeeded(string result, IReadOnlyDictionary<string, int> refusals)
    {
        if (refusals.TryGetValue(result, out var text))
        {
            FloatingNotice.PostText(text);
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
