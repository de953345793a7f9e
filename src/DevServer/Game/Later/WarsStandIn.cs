namespace DevServer.Game.Later;

/// <summary>The place of the war still to come: the five-win server battle.</summary>
internal sealed class WarsStandIn : StandInModule
{
    public override string Name => "Wars";

    public override IReadOnlyList<(ServerLayer Layer, string Word)> AnsweredByStandIn =>
        [
            .. On(ServerLayer.FiveWin, "reportreducehp"),
        ];

    public override IReadOnlyList<(ServerLayer Layer, string Word)> Unanswered =>
        [
            .. On(ServerLayer.Main, "getserver5winbattlereward", "comsumeserver5winbattleregruby", "getserver5winbattleserverreward"),
            .. On(ServerLayer.FiveWin, "getazittableinfo", "getazitinfo", "startazit", "regazitattack"),
        ];
}
