using Platform.Ui;

namespace Client.Ui;

using Client.Core;

/// <summary>A greeting typed for others to read: sent as typed unless empty or holding a word of the second bad-word list.</summary>
public static class TypedGreeting
{
    public const int BadWordText = 129;

    /// <summary>The input's text when it may be sent; null when empty, and when it holds a bad word (129 posted, the text kept).</summary>
    public static string? Take(InputField? input)
    {
        var text = input?.Text;
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        if (CommonFuctions.isContainBadMentID(text))
        {
            FloatingNotice.PostText(BadWordText);
            return null;
        }

        return text;
    }
}
