using System.Collections;
using System.Runtime.CompilerServices;
using Platform;

namespace Client.Stage;

using Client.Net;

/// <summary>
/// The once-a-second damage report of a shared-boss battle: it takes the damage dealt since the last report
/// (and starts counting anew) only when the layer is free, and holds the layer without the loading panel.
/// A report that finds one of its own command still waiting for the layer starts none: the waiting one takes
/// all the damage up to the moment it leaves, so nothing is sent twice or lost.
/// </summary>
internal static class DamageReport
{
    // Per engine, so that a test's abandoned report never holds back the next test's.
    private static readonly ConditionalWeakTable<Engine, HashSet<(RequestLayer, string)>> Waiting = new();

    public static IEnumerator Run(string command, Func<ServerRequest, ServerRequest> keys, RequestLayer layer = RequestLayer.Main)
    {
        var waiting = Waiting.GetOrCreateValue(Engine.Current);
        var key = (layer, command);
        if (!waiting.Add(key))
        {
            return Enumerable.Empty<object>().GetEnumerator();
        }

        return Leaving(waiting, key, RequestRoad.Run(layer, command, () =>
        {
            waiting.Remove(key);
            var map = keys(RequestRoad.Create(command, layer));
            var attack = 0d;
            if (Main.m_BattleManager?.m_ClientStageStartInfo is { } client)
            {
                attack = client.m_ReportAttackValue;
                client.m_ReportAttackValue = 0d;
                client.m_PlayStartTime = (float)Engine.Current.Time.Time;
            }

            return map.Add("reportAttackPoint", attack);
        }, RequestPolicy.Background));
    }

    /// <summary>The time of the last battle message the mode window received.</summary>
    public static ServerRequest LastMessageTime(this ServerRequest map, long time) => map.Add("LastMessageTime", time);

    // A report stopped before it was built (the room closed) no longer counts as waiting.
    private static IEnumerator Leaving(HashSet<(RequestLayer, string)> waiting, (RequestLayer, string) key, IEnumerator report)
    {
        try
        {
            while (report.MoveNext())
            {
                yield return report.Current;
            }
        }
        finally
        {
            waiting.Remove(key);
            (report as IDisposable)?.Dispose();
        }
    }
}
