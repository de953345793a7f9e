namespace Client.Items;

using Client.Net;

internal sealed class ItemReplyHandlers : IReplyHandlers
{
    public static void Register(ReplyHandlers r)
    {
        r.On(RequestLayer.Main, "refining", () => Main.m_RefiningWindow, static (w, result, text) => w.RES_Refining(result, text));
        r.On(RequestLayer.Main, "sellmaterial", () => Main.m_SellMaterialWindow, static (w, result, text) => w.RES_SellMaterial(result, text));
        r.On(RequestLayer.Main, "makingitem", () => Main.m_EquipWindow, static (w, result, text) => w.RES_MakingItem(result, text));
        r.On(RequestLayer.Main, "changeprincesscostum", () => Main.m_DressMakingWindow, static (w, result, text) => w.RES_changeprincesscostum(result, text));
        r.On(RequestLayer.Main, "sellsummonstone", () => Main.m_SellSummonStoneWindow, static (w, result, text) => w.RES_SellSummonStone(result, text));
        r.On(RequestLayer.Main, "settingrune", () => Main.m_RuneSettingWindow, static (w, result, text) => w.RES_SettingRune(result, text));
        r.On(RequestLayer.Main, "removerune", () => Main.m_RuneSettingWindow, static (w, result, text) => w.RES_RemoveRune(result, text));
        r.On(RequestLayer.Main, "runeslotunlock", () => Main.m_RuneSettingWindow, static (w, result, text) => w.RES_RuneSlotUnLock(result, text));
        r.On(RequestLayer.Main, "settingspecialweapon", () => Main.m_SpecialWeaponSettingWindow, static (w, result, text) => w.RES_SettingSpecialWeapon(result, text));
        r.On(RequestLayer.Main, "removespecialweapon", () => Main.m_SpecialWeaponSettingWindow, static (w, result, text) => w.RES_RemoveSpecialWeapon(result, text));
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
