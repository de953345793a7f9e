namespace Client.Modes.Campaign;

using Client.Ui;

internal sealed class CampaignMessageKinds : IMessageKinds
{
    public static void Register(MessageKinds kinds) =>
        kinds.Call(GameMessageType.EnterStage, () => Main.m_StageListWindow, (w, o) => w.ClickEnterStage(o.EnterSST!), o => o.EnterSST);
}
