namespace Client;

/// <summary>The start request of a ranked mode's battle: the stage start counter and the version check.</summary>
internal static class BattleStartRequest
{
    public static ServerRequest Create(string command) =>
        RequestRoad.Create(command)
            .Add("StageStartCnt", Main.m_UserData?.m_UserInfo.m_StageStartCnt ?? 0)
            .Add("VerCheck12", "check");
}
