/*
 * Routes the replies of the rune craft commands on the main layer to the window that applies them.
 * Each command string must equal the one its request is created with, or the reply will not find
 * its handler.
 */
namespace Client.Items.RuneCraft;

using Client.Net;

internal sealed class RuneCraftReplyHandlers : IReplyHandlers
{
    /// <summary>
    /// The windows are given as lambdas, so the fields of Main are read when a lambda runs, not at
    /// registration, and may still be null at this point.
    /// </summary>
    public static void Register(ReplyHandlers r)
    {
        r.On(RequestLayer.Main, "makerune", () => Main.m_RuneMakeWindow, static (w, result, text) => w.RES_MakeRune(result, text));
        r.On(RequestLayer.Main, "makepremiumrune", () => Main.m_RuneMakeWindow, static (w, result, text) => w.RES_MakePremiumRune(result, text));
        r.On(RequestLayer.Main, "makerunemulti", () => Main.m_RuneMakeWindow, static (w, result, text) => w.RES_MakeRuneMulti(result, text));
        r.On(RequestLayer.Main, "makepremiumrunemulti", () => Main.m_RuneMakeWindow, static (w, result, text) => w.RES_MakePremiumRuneMulti(result, text));
        r.On(RequestLayer.Main, "extractrune", () => Main.m_ExtractRuneWindow, static (w, result, text) => w.RES_ExtractRune(result, text));
        r.On(RequestLayer.Main, "extractweapon", () => Main.m_ExtractWeaponWindow, static (w, result, text) => w.RES_ExtractWeapon(result, text));
        r.On(RequestLayer.Main, "enchantrune", () => Main.m_EnchantRuneWindow, static (w, result, text) => w.RES_EnchantRune(result, text));
        r.On(RequestLayer.Main, "enchantweapon", () => Main.m_EnchantWeaponWindow, static (w, result, text) => w.RES_EnchantWeapon(result, text));
    }
}
