/*
 * Routes the server's answers for hero and pet commands to the RES_ method of the window
 * concerned. Each entry joins a request layer and command name to a function that finds the window
 * and one that passes it the result and text. The window is looked up through Main when needed, so
 * registration does not depend on the windows being there already.
 */
namespace Client.Heroes;

using Client.Net;

internal sealed class HeroReplyHandlers : IReplyHandlers
{
    /// <summary>
    /// A command name here must equal the one its window sends, and the layer must be the one it is
    /// sent on; HeroUpgradeWindow.Send uses RequestLayer.Main.
    /// </summary>
    public static void Register(ReplyHandlers r)
    {
        r.On(RequestLayer.Main, "unlockpet", () => Main.m_PetWindow, static (w, result, text) => w.RES_UnlockPet(result, text));
        r.On(RequestLayer.Main, "enchantpet", () => Main.m_PetWindow, static (w, result, text) => w.RES_enchantpet(result, text));
        r.On(RequestLayer.Main, "addpetexp", () => Main.m_PetExpRuneWindow, static (w, result, text) => w.RES_AddPetExp(result, text));
        r.On(RequestLayer.Main, "princessskillupgrade", () => Main.m_SkillLevelUpWindow, static (w, result, text) => w.RES_PrincessSkillUpgrade(result, text));
        r.On(RequestLayer.Main, "setmasterchar", () => Main.m_CharCardWindow, static (w, result, text) => w.RES_setmasterchar(result, text));
        r.On(RequestLayer.Main, "getcardchar", () => Main.m_CharCardWindow, static (w, result, text) => w.RES_getcardchar(result, text));
        r.On(RequestLayer.Main, "enchantchar", () => Main.m_CharEnchantWindow, static (w, result, text) => w.RES_EnchantChar(result, text));
        r.On(RequestLayer.Main, "enchantcharblackfeather", () => Main.m_CharEnchantWindow, static (w, result, text) => w.RES_EnchantCharBlackFeather(result, text));
        r.On(RequestLayer.Main, "upgradechar", () => Main.m_CharUpGradeWindow, static (w, result, text) => w.RES_UpGradeChar(result, text));
        r.On(RequestLayer.Main, "rubyupgradechar", () => Main.m_CharUpGradeWindow, static (w, result, text) => w.RES_RubyUpGradeChar(result, text));
        // Answers REQ_EnchantOptionChar; its handler removes the chosen hero from the roster and
        // writes the total to gold.
        r.On(RequestLayer.Main, "enchantoptionchar", () => Main.m_EnchantOptionWindow, static (w, result, text) => w.RES_EnchantOptionChar(result, text));
        // Kept apart from the entry above because this handler spends no hero and writes the total
        // to jewels, though the reply columns are the same.
        r.On(RequestLayer.Main, "rubyenchantoptionchar", () => Main.m_EnchantOptionWindow, static (w, result, text) => w.RES_RubyEnchantOptionChar(result, text));
        r.On(RequestLayer.Main, "chardefaultgradeup", () => Main.m_CharDefaultGradeUpWindow, static (w, result, text) => w.RES_chardefaultgradeup(result, text));
        r.On(RequestLayer.Main, "sellchar", () => Main.m_SellCharWindow, static (w, result, text) => w.RES_SellChar(result, text));
        r.On(RequestLayer.Main, "enchantlevelchar", () => Main.m_EnchantCharWindow, static (w, result, text) => w.RES_EnchantLevelChar(result, text));
        r.On(RequestLayer.Main, "rubyenchantlevelchar", () => Main.m_EnchantCharWindow, static (w, result, text) => w.RES_RubyEnchantLevelChar(result, text));
    }
}
