/*
 * Flattens an account or a sample player into one shape, so that FriendCommands can build its
 * reply rows the same way for both.
 */
namespace DevServer.Game.Accounts;

using DevServer.Game.Modes;
using DevServer.Game.Party;

/// <summary>What a row of another player shows, from an account or a sample player alike.</summary>
internal sealed record PlayerCard(
    string UserId, string Nickname, bool InClan, string ClanName, long Exp, int MasterIndex, int MasterGrade,
    string ClanJoinDay, long LastConnect, string Selected, string Party, int Pet, string Greeting, double BattleRating = 0)
{
    /// <summary>
    /// An account whose Master is null shows hero index and grade 0.
    /// </summary>
    public static PlayerCard Of(Account p) => new(
        p.UserId, p.Nickname, p.ClanIndex != Account.NoClan, p.ClanName, p.Exp, p.Master?.HeroIndex ?? 0, p.Master?.Grade ?? 0,
        p.ClanJoinDay, ServerClock.Seconds(p.LastLogin), p.PartyText, p.PartySummary, -1, "", p.ClaimedBattleRating);

    /// <summary>
    /// Master index and grade come from the first party member, so an empty Party would throw here.
    /// </summary>
    public static PlayerCard Of(SamplePlayer p) => new(
        p.UserId, p.Nickname, p.ClanIndex != Account.NoClan, p.ClanName, p.Exp, p.Party[0].HeroIndex, p.Party[0].Grade,
        "", 0, p.SelectedText, p.PartyText, p.PetIndex, p.Greeting, p.BattleRating);
}
