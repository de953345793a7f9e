namespace Client.Social.Boards;

using Client.Core;
using Client.Ui;

/// <summary>What both boards ask before a post goes out: some text, no bad word, enough account experience.</summary>
public static class NoticePostRule
{
    public const long MinExp = 500000;

    /// <summary>False, with the notice that tells why, when the post may not go out; an empty text says nothing.</summary>
    public static bool Allows(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }

        if (CommonFuctions.isContainBadMent(text))
        {
            FloatingNotice.PostText(129);
            return false;
        }

        if ((Main.m_UserData?.m_UserInfo.m_Exp ?? 0) < MinExp)
        {
            FloatingNotice.PostText(20555);
            return false;
        }

        return true;
    }
}
