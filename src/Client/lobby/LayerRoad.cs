using System.Collections;
using Platform.Logging;

namespace Client;

/// <summary>
/// The one road of the requests that windows and managers send: a map that starts with "select" and the
/// player's "UserID", run on its layer (wait while the layer is busy, post, end once the reply has been
/// dispatched to its owner).
/// </summary>
internal static class LayerRoad
{
    public static ServerRequest Create(string command, RequestLayer layer = RequestLayer.Main) =>
        ServerRequest.Create(command, Main.m_UserData?.m_UserInfo.m_ID, layer);

    /// <summary>
    /// Runs the request on its layer and ends when the reply has been dispatched (or the post failed). With
    /// <paramref name="dropWhenBusy"/> a busy layer ends the routine at once without sending; with a positive
    /// <paramref name="timeoutSeconds"/> a reply that takes longer (game time) is given up silently.
    /// </summary>
    public static IEnumerator Run(ServerRequest request, bool dropWhenBusy = false, float timeoutSeconds = 0f) =>
        RequestLayerBase.Send(request, dropWhenBusy ? RequestVariant.OneShot
            : timeoutSeconds > 0f ? RequestVariant.TimeOut : RequestVariant.Ordinary);

    /// <summary>A request that cannot be built: one log line, and a routine that ends at once.</summary>
    public static IEnumerator Refuse(string why)
    {
        Log.Warning(why);
        yield break;
    }
}
