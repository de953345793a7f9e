namespace DevServer.Game.Later;

/// <summary>The place of the social module still to come: friends, mail, rankings, achievements, daily quests, the boards, level and daily rewards and event codes.</summary>
internal sealed class SocialStandIn : StandInModule
{
    public override string Name => "Social";

    public override IReadOnlyList<(ServerLayer Layer, string Word)> AnsweredByStandIn => [];

    public override IReadOnlyList<(ServerLayer Layer, string Word)> Unanswered =>
        [
            .. On(ServerLayer.Main, "getrecommandfriendlist", "searchfriend", "requestfriend",
                "removeallfriendrequest", "changefriendmessage"),
        ];

    public override void FillLogin(LoginRow row, Account a, SampleTables t, DateTimeOffset now)
    {
        row[36] = ""; // greeting
        row[40] = ""; // friend ids
        row[41] = ""; // other friends
        row[56] = "30"; // friend limit
        row[113] = "0"; // event time
    }
}
