using Platform.Ui;

namespace Client.Net.Accounts;

using Client.Core;
using Client.Ui;

/// <summary>What the two nickname windows share: the checks before a name is sent and the refusals of the reply.</summary>
internal static class NicknameForm
{
    /// <summary>A name with a word the game does not allow.</summary>
    public const int BadWordText = 129;

    /// <summary>The server refused the name as taken.</summary>
    public const int NameTakenText = 131;

    /// <summary>
    /// The typed name when it may be sent, else null (told where the player must change something): not while a
    /// request is under way, not empty (the prompt is told), the jewels of <paramref name="price"/> (when it is not negative), no bad word.
    /// </summary>
    public static string? NameToSend(bool sending, InputField? input, long price = -1)
    {
        var name = input?.Text ?? string.Empty;
        if (sending)
        {
            return null;
        }

        // An empty name tells the input's own prompt rather than nothing.
        if (name.Length == 0)
        {
            if (input?.DefaultText is { Length: > 0 } prompt)
            {
                FloatingNotice.Post(prompt);
            }

            return null;
        }

        if (price >= 0 && Main.m_UserData?.m_JewelController.isEnoughValue(price) != true)
        {
            FloatingNotice.PostText(MessageBoxManager.NotEnoughJewelsText);
            return null;
        }

        if (CommonFuctions.isContainBadMentID(name))
        {
            FloatingNotice.PostText(BadWordText);
            return null;
        }

        return name;
    }

    /// <summary>Tells the refusals both windows share ("0" and "2"); true when the result was one of them.</summary>
    public static bool TellRefusal(string result)
    {
        switch (result)
        {
            case "0":
                FloatingNotice.Post("fail");
                return true;
            case "2":
                FloatingNotice.PostText(NameTakenText);
                return true;
            default:
                return false;
        }
    }
}
