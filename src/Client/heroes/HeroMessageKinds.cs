/*
 * Maps hero message types to the window or card slot call that carries them out. Targets are given
 * as functions, so the Main fields are read when a message is handled, not at registration.
 */
namespace Client.Heroes;

using Client.Ui;

internal sealed class HeroMessageKinds : IMessageKinds
{
    public static void Register(MessageKinds kinds)
    {
        kinds.Request(GameMessageType.BlackFeatherLevelUp, () => Main.m_CharEnchantWindow, (w, o) => w.REQ_EnchantCharBlackFeather(o.BFTargetUniqueIndex, o.BFNeedBlackFeatherCnt));
        kinds.Add(GameMessageType.ResetPassive, new MessageKind((_, o) => o.PassiveResetCharCardInfoSlot!.ClickPassiveResetOKMessageBtn(), o => o.PassiveResetCharCardInfoSlot));
        kinds.Add(GameMessageType.ResetRubyPassive, new MessageKind((_, o) => o.PassiveResetCharCardInfoSlot!.ClickPassiveRubyResetOKMessageBtn(), o => o.PassiveResetCharCardInfoSlot));
        kinds.Call(GameMessageType.RubyUpGradeChar, () => Main.m_CharUpGradeWindow, (w, _) => w.ClickRubyEnchantBtn2());
        // Second half of the jewel enchant: EnchantOptionWindow.ClickRubyEnchantBtn posts this
        // type after testing the jewels.
        kinds.Call(GameMessageType.EnchantOptionChar, () => Main.m_EnchantOptionWindow, (w, _) => w.ClickRubyEnchantBtn2());
        kinds.Call(GameMessageType.EnchantLevelChar, () => Main.m_EnchantCharWindow, (w, _) => w.ClickRubyEnchantBtn2());
    }
}
