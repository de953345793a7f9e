/*
 * Binds three Main-layer reply words, spelled as in CommandCatalogue, to RES_ methods of the test
 * tower window; the lambda reads Main.m_TestTowerWindow when it runs, not at registration.
 */
namespace Client.Modes.Dungeons.Tower;

using Client.Net;

internal sealed class TowerReplyHandlers : IReplyHandlers
{
    public static void Register(ReplyHandlers r)
    {
        r.Read(RequestLayer.Main, "testtowerranking", () => Main.m_TestTowerWindow, static (w, result, text) => w.RES_testtowerranking(result, text));
        r.On(RequestLayer.Main, "starttesttower", () => Main.m_TestTowerWindow, static (w, result, text) => w.RES_starttesttower(result, text));
        r.On(RequestLayer.Main, "endtesttower", () => Main.m_TestTowerWindow, static (w, result, text) => w.RES_endtesttower(result, text));
    }
}
