namespace Client.Net;

using Client.Core;

/// <summary>The request layer of the five-win server battle, the server chat and the two boards.</summary>
public class PHPServer5WinBattle : RequestLayerBase
{
    public override RequestLayer Layer => RequestLayer.FiveWin;

    protected override string AddressSetting => ClientSettingNames.FiveWinServer;

    protected override string KeySetting => ClientSettingNames.FiveWinKey;
}
