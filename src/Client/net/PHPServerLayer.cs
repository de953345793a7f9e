namespace Client.Net;

using Client.Core;

/// <summary>
/// The main request layer: five server addresses (the login window picks one into <c>url</c>), the key text
/// that encrypts every layer's requests, and the dispatch of almost every reply.
/// </summary>
public partial class PHPServerLayer : RequestLayerBase
{
    public string Server2 = string.Empty;
    public string Server3 = string.Empty;
    public string Server4 = string.Empty;
    public string Server5 = string.Empty;

    public override RequestLayer Layer => RequestLayer.Main;

    protected override string AddressSetting => ClientSettingNames.MainServers[0];

    protected override string KeySetting => ClientSettingNames.MainKey;

    protected override void ReadSettings()
    {
        base.ReadSettings();
        Server2 = Setting(ClientSettingNames.MainServers[1]);
        Server3 = Setting(ClientSettingNames.MainServers[2]);
        Server4 = Setting(ClientSettingNames.MainServers[3]);
        Server5 = Setting(ClientSettingNames.MainServers[4]);
    }
}
