using System.Collections;

namespace Client.Stage;

/// <summary>The start request of a ranked mode's battle: the stage start counter and the version check.</summary>
internal static class BattleStartRequest
{
    /// <summary>Posts the start once the layer is free, so the counter sent is the one of that moment.</summary>
    public static IEnumerator Run(string command) => BattleRequest.Run(command, static m => m.StageStartCnt().Add("VerCheck12", "check"));
}
