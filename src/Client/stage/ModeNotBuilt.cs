using System.Collections;

namespace Client.Stage;

using Client.Net;

/// <summary>The start of a mode whose battle is not built yet: one log line, nothing sent.</summary>
internal static class ModeNotBuilt
{
    public static IEnumerator Refuse(string mode, string command) =>
        RequestRoad.Refuse("The " + mode + " mode is not built yet; \"" + command + "\" was not sent.");
}
