using System.Collections;

namespace Client.Stage;

using Client.Net;

/// <summary>
/// Runs a battle's start or end request: the map is built once the layer is free, so it carries the battle's figures of
/// that moment; the routine ends when the reply is handled or the road gave up.
/// </summary>
internal static class BattleRequest
{
    public static IEnumerator Run(string command, Func<ServerRequest, ServerRequest> keys, RequestLayer layer = RequestLayer.Main) =>
        Run(command, keys, RequestPolicy.Waiting, layer);

    public static IEnumerator Run(string command, Func<ServerRequest, ServerRequest> keys, RequestPolicy policy, RequestLayer layer = RequestLayer.Main) =>
        RequestRoad.Run(command, keys, policy, layer);

    /// <summary>Whether the battle ended cleared; null without battle services.</summary>
    public static bool? Cleared => Main.m_BattleManager is { } battle ? battle.m_ClientStageStartInfo.m_isClear == 1 : null;

    /// <summary>
    /// The counted end of a campaign-like battle: drops, gold and experience (the start reply's for a won battle,
    /// the battle's own otherwise), the win flag and the stage; a reply later than 10 s of game time is given up.
    /// </summary>
    public static ServerRequest StageResult(this ServerRequest map)
    {
        var battle = Main.m_BattleManager;
        var client = battle?.m_ClientStageStartInfo ?? new ServerStageStartInfo();
        var counted = client.m_isClear == 1 && battle is not null ? battle.m_ServerStageStartInfo : client;
        return map
            .Add("MonsterLevel", Main.m_Stage?.GetCurStageTable().m_iMonsterLevel ?? 1)
            .StageStartCnt()
            .Add("CurBattleRating", Main.m_UserData?.m_UserInfo.m_BattleRating ?? 0d)
            .Add("ItemDropCnt", client.CreateItemDropCntStr())
            .Add("DropCoinCnt", counted.m_DropCoinCnt)
            .Add("ExpValue", counted.m_ExpValue)
            .Add("isClear", client.m_isClear)
            .Add("StageIndex", client.m_StageIndex)
            .CurSelectedChar();
    }
}
