/*
 * Routes server replies to the setting windows under the same command names their REQ_ methods
 * post, so both spellings must change together.
 */
namespace Client.Items.HeroItems;

using Client.Net;

internal sealed class HeroItemsReplyHandlers : IReplyHandlers
{
    public static void Register(ReplyHandlers r)
    {
        // The new slots go to the hero the window holds when the reply arrives.
        r.On(RequestLayer.Main, "settingrune", () => Main.m_RuneSettingWindow, static (w, result, text) => w.RES_SettingRune(result, text));
        r.On(RequestLayer.Main, "removerune", () => Main.m_RuneSettingWindow, static (w, result, text) => w.RES_RemoveRune(result, text));
        r.On(RequestLayer.Main, "runeslotunlock", () => Main.m_RuneSettingWindow, static (w, result, text) => w.RES_RuneSlotUnLock(result, text));
        r.On(RequestLayer.Main, "settingspecialweapon", () => Main.m_SpecialWeaponSettingWindow, static (w, result, text) => w.RES_SettingSpecialWeapon(result, text));
        // This reply names its hero, who is looked up by that index.
        r.On(RequestLayer.Main, "removespecialweapon", () => Main.m_SpecialWeaponSettingWindow, static (w, result, text) => w.RES_RemoveSpecialWeapon(result, text));
    }
}
