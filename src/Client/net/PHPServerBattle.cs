namespace Client.Net;

using Client.Core;

/// <summary>The request layer of the clan server battle: one address, its own reply key text.</summary>
public class PHPServerBattle : RequestLayerBase
{
    public override RequestLayer Layer => RequestLayer.ClanServerBattle;

    protected override string AddressSetting => ClientSettingNames.BattleServer;

    protected override string KeySetting => ClientSettingNames.BattleKey;
}
