/*
 * Routes the "getcharinven" reply, its result and text, to RES_GetCharInven on the character
 * manager.
 */
namespace Client.Data;

using Client.Net;

internal sealed class DataReplyHandlers : IReplyHandlers
{
    public static void Register(ReplyHandlers r)
    {
        r.Read(RequestLayer.Main, "getcharinven", () => Main.m_CharacterManager, static (w, result, text) => w.RES_GetCharInven(result, text));
    }
}
