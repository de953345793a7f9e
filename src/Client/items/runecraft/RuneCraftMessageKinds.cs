/*
 * Ties the EnchantRune message to the rune enchant pop-up's request routine, ignoring the second
 * argument.
 */
namespace Client.Items.RuneCraft;

using Client.Ui;

internal sealed class RuneCraftMessageKinds : IMessageKinds
{
    public static void Register(MessageKinds kinds)
    {
        kinds.Request(GameMessageType.EnchantRune, () => Main.m_EnchantRuneWindow, (w, _) => w.REQ_EnchantRune());
    }
}
