using Client.Tests.DevServer;
using DevServer;
using Platform;
using Platform.Net;

namespace Client.Tests.Support;

using Client.Core;

/// <summary>
/// A client's settings pointed at a dev server: every layer's address, the key texts given, and transfer limits past
/// what a loaded machine's reply takes (a held reply stays held), under the tests' give-up on another thread.
/// </summary>
internal static class ServerSettings
{
    public static void PointAt(Settings settings, DevServerFixture server) =>
        PointAt(settings, server.Server, server.MainKey, server.ClanBattleKey, server.FiveWinKey);

    public static void PointAt(Settings settings, DevGameServer server, string mainKey, string? battleKey = null, string? fiveWinKey = null)
    {
        foreach (var name in ClientSettingNames.MainServers)
        {
            settings.Set(name, server.UrlOf(ServerLayer.Main).ToString());
        }

        settings.Set(ClientSettingNames.BattleServer, server.UrlOf(ServerLayer.ClanBattle).ToString());
        settings.Set(ClientSettingNames.FiveWinServer, server.UrlOf(ServerLayer.FiveWin).ToString());
        settings.Set(ClientSettingNames.MainKey, mainKey);
        if (battleKey is not null)
        {
            settings.Set(ClientSettingNames.BattleKey, battleKey);
        }

        if (fiveWinKey is not null)
        {
            settings.Set(ClientSettingNames.FiveWinKey, fiveWinKey);
        }

        settings.Set(HttpFormService.ConnectTimeoutSetting, "60");
        settings.Set(HttpFormService.ReadTimeoutSetting, "90");
    }
}
