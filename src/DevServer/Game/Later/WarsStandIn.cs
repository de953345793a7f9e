namespace DevServer.Game.Later;

/// <summary>The place of the wars still to come: the two server battles.</summary>
internal sealed class WarsStandIn : StandInModule
{
    public override string Name => "Wars";

    /// <summary>
    /// Register makes one route per pair, so "reportreducehp" stands under both battle layers:
    /// three routes in all.
    /// </summary>
    public override IReadOnlyList<(ServerLayer Layer, string Word)> AnsweredByStandIn =>
        [
            .. On(ServerLayer.ClanBattle, "endazit", "reportreducehp"),
            .. On(ServerLayer.FiveWin, "reportreducehp"),
        ];

    public override IReadOnlyList<(ServerLayer Layer, string Word)> Unanswered =>
        [
            .. On(ServerLayer.Main, "getserverbattlereward",
                "comsumeserverbattleregruby", "endserverbattle", "getserverbattleserverreward",
                "getserver5winbattlereward", "comsumeserver5winbattleregruby", "getserver5winbattleserverreward"),
            .. On(ServerLayer.ClanBattle, "getazittableinfo", "getazitinfo", "startazit", "regazitattack"),
            .. On(ServerLayer.FiveWin, "getazittableinfo", "getazitinfo", "startazit", "regazitattack"),
        ];
}
