namespace DevServer.Game.Later;

/// <summary>The place of the wars still to come: the private territory war and the five-win server battle.</summary>
internal sealed class WarsStandIn : StandInModule
{
    public override string Name => "Wars";

    public override IReadOnlyList<(ServerLayer Layer, string Word)> AnsweredByStandIn =>
        [
            .. On(ServerLayer.Main, "endprivateazit", "reportprivateazitreducehp"),
            .. On(ServerLayer.FiveWin, "reportreducehp"),
        ];

    public override IReadOnlyList<(ServerLayer Layer, string Word)> Unanswered =>
        [
            .. On(ServerLayer.Main, "getprivateazittableinfo", "getprivateazitinfo", "startprivateazit", "regprivateazitattack",
                "getserver5winbattlereward", "comsumeserver5winbattleregruby", "getserver5winbattleserverreward"),
            .. On(ServerLayer.FiveWin, "getazittableinfo", "getazitinfo", "startazit", "regazitattack"),
        ];
}
