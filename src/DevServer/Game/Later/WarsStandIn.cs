namespace DevServer.Game.Later;

/// <summary>The place of the wars still to come: the private territory war and the clan server battle.</summary>
internal sealed class WarsStandIn : StandInModule
{
    public override string Name => "Wars";

    public override IReadOnlyList<(ServerLayer Layer, string Word)> AnsweredByStandIn =>
        [
            .. On(ServerLayer.Main, "endprivateazit", "reportprivateazitreducehp"),
            .. On(ServerLayer.ClanBattle, "endazit", "reportreducehp"),
        ];

    public override IReadOnlyList<(ServerLayer Layer, string Word)> Unanswered =>
        [
            .. On(ServerLayer.Main, "getserverbattlereward",
                "comsumeserverbattleregruby", "endserverbattle", "getserverbattleserverreward",
                "getprivateazittableinfo", "getprivateazitinfo", "startprivateazit", "regprivateazitattack"),
            .. On(ServerLayer.ClanBattle, "getazittableinfo", "getazitinfo", "startazit", "regazitattack"),
        ];
}
