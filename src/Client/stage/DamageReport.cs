using System.Collections;
using Platform;

namespace Client.Stage;

using Client.Net;

/// <summary>
/// The once-a-second damage report of a shared-boss battle: it takes the damage dealt since the last report
/// (and starts counting anew) only when the layer is free, and holds the layer without the loading panel.
/// </summary>
internal static class DamageReport
{
    public static IEnumerator Run(string command, Func<ServerRequest, ServerRequest> keys, RequestLayer layer = RequestLayer.Main) =>
        RequestRoad.Run(layer, command, () =>
        {
            var map = keys(RequestRoad.Create(command, layer));
            var attack = 0d;
            if (Main.m_BattleManager?.m_ClientStageStartInfo is { } client)
            {
                attack = client.m_ReportAttackValue;
                client.m_ReportAttackValue = 0d;
                client.m_PlayStartTime = (float)Engine.Current.Time.Time;
            }

            return map.Add("reportAttackPoint", attack);
        }, RequestPolicy.Background);

    /// <summary>The time of the last battle message the mode window received.</summary>
    public static ServerRequest LastMessageTime(this ServerRequest map, long time) => map.Add("LastMessageTime", time);
}
