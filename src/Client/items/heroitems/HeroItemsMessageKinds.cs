/*
 * Ties each rune and special weapon message to the setting window's Click method, which remembers
 * the choice and starts the server request. Main's window fields are read inside lambdas, so when
 * a message is handled, not at registration.
 */
namespace Client.Items.HeroItems;

using Client.Ui;

internal sealed class HeroItemsMessageKinds : IMessageKinds
{
    public static void Register(MessageKinds kinds)
    {
        kinds.Call(GameMessageType.SettingRune, () => Main.m_RuneSettingWindow, (w, o) => w.ClickRuneSettingBtn(o.SettingRuneTable!), o => o.SettingRuneTable);

        // The price follows the grade of the rune taken off.
        kinds.Add(GameMessageType.RemoveRune, new MessageKind(
            (_, o) => MessageKinds.WithOwner(Main.m_RuneSettingWindow, w => w.ClickRuneRemoveBtn(o.RemoveRuneTable!, o.RemoveRuneSlotIndex)),
            o => o.RemoveRuneTable,
            o => RunePrices.Removal(o.RemoveRuneTable?.RuneGrade ?? 0)));
        kinds.Call(GameMessageType.UnlockRuneSlot, () => Main.m_RuneSettingWindow, (w, o) => w.ClickRuneSlotUnLockBtn(o.RuneSlotUnlockIndex));
        // On a hero that already carries a weapon the window returns before starting a request.
        kinds.Call(GameMessageType.SettingSpecialWeapon, () => Main.m_SpecialWeaponSettingWindow, (w, o) => w.ClickSpecialWeaponSettingBtn(o.SettingSpecialWeaponTable!), o => o.SettingSpecialWeaponTable);
        // A flat 1500 jewels whatever the weapon, unlike the rune's price by grade.
        kinds.Call(GameMessageType.RemoveSpecialWeapon, () => Main.m_SpecialWeaponSettingWindow, (w, o) => w.ClickSpecialWeaponRemoveBtn(o.RemoveSpecialWeaponTable!), o => o.RemoveSpecialWeaponTable, price: SpecialWeaponSettingWindow.RemovePrice);
    }
}
