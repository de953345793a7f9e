namespace Client.Stage;

using Client.Net;

/// <summary>The start request of a ranked mode's battle: the stage start counter and the version check.</summary>
internal static class BattleStartRequest
{
    public static ServerRequest Create(string command) => Counted(command).Add("VerCheck12", "check");

    /// <summary>"select", "UserID" and the account's stage start counter, as every battle start and end sends them.</summary>
    public static ServerRequest Counted(string command, RequestLayer layer = RequestLayer.Main) =>
        RequestRoad.Create(command, layer).StageStartCnt();
}
