namespace DevServer.Game.Later;

/// <summary>The place of the war still to come: the clan server battle.</summary>
internal sealed class WarsStandIn : StandInModule
{
    public override string Name => "Wars";

    public override IReadOnlyList<(ServerLayer Layer, string Word)> AnsweredByStandIn =>
        [
            .. On(ServerLayer.ClanBattle, "endazit", "reportreducehp"),
        ];

    public override IReadOnlyList<(ServerLayer Layer, string Word)> Unanswered =>
        [
            .. On(ServerLayer.Main, "getserverbattlereward",
                "comsumeserverbattleregruby", "endserverbattle", "getserverbattleserverreward"),
            .. On(ServerLayer.ClanBattle, "getazittableinfo", "getazitinfo", "startazit", "regazitattack"),
        ];
}
