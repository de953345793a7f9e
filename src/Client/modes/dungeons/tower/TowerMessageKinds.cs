/*
 * Registers EnterTestTower to call REQ_starttesttower on the test tower window, read when the
 * lambda runs.
 */
namespace Client.Modes.Dungeons.Tower;

using Client.Ui;

internal sealed class TowerMessageKinds : IMessageKinds
{
    public static void Register(MessageKinds kinds)
    {
        kinds.Request(GameMessageType.EnterTestTower, () => Main.m_TestTowerWindow, (w, _) => w.REQ_starttesttower());
    }
}
