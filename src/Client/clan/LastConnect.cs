namespace Client.Clan;

using Client.Core;
using Client.Ui;

/// <summary>How long ago someone was last on, as the lists show it: now, minutes, hours, then whole days.</summary>
internal static class LastConnect
{
    public static string Text(int lastConnectTime)
    {
        var t = (long)Math.Truncate(Main.m_ServerTime - lastConnectTime);
        var text = ErrorList.GetErrorText(248);
        if (t / 60 % 60 > 0)
        {
            text = FloatingNotice.Text(249, t / 60 % 60);
        }

        if (t / 3600 % 24 > 0)
        {
            text = FloatingNotice.Text(250, t / 3600 % 24);
        }

        if (t >= 86400)
        {
            text = FloatingNotice.Text(251, t / 86400);
        }

        return text;
    }
}
