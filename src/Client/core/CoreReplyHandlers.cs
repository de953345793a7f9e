/*
 * Routes the main layer's language-change reply to the language window and registers the tutorial
 * command as unread.
 */
namespace Client.Core;

using Client.Net;

internal sealed class CoreReplyHandlers : IReplyHandlers
{
    public static void Register(ReplyHandlers r)
    {
        r.On(RequestLayer.Main, "changelanguage", () => Main.m_SelectLanguage, static (w, result, text) => w.RES_ChangeLanguage(result, text));
        r.Unread(RequestLayer.Main, OptionWindow.SummitTutorialCommand);
    }
}
