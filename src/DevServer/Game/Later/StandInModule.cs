namespace DevServer.Game.Later;

/// <summary>
/// The place of a module still to come: it answers some of that subsystem's words with the generic stand-in
/// ("1" without rows, the request record keeping what was sent), leaves the others unanswered and fills the
/// subsystem's login columns with the values of a player who has not played it. The module that comes in its
/// place takes all of that over, and this stand-in goes.
/// </summary>
internal abstract class StandInModule : GameModule
{
    public override bool IsStandIn => true;

    /// <summary>The words the generic stand-in answers.</summary>
    public abstract IReadOnlyList<(ServerLayer Layer, string Word)> AnsweredByStandIn { get; }

    public override void Register(CommandRoutes routes, SampleTables tables, GameOptions options)
    {
        foreach (var (layer, word) in AnsweredByStandIn)
        {
            routes.StandIn(layer, word);
        }
    }

    /// <summary>The words of one layer.</summary>
    protected static (ServerLayer Layer, string Word)[] On(ServerLayer layer, params string[] words) =>
        [.. words.Select(w => (layer, w))];
}
