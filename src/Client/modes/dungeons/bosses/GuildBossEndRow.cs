/*
 * Parses a row of the battle's end reply and copies its outcome into the object that the result
 * window then shows.
 */
namespace Client.Modes.Dungeons.Bosses;

using Client.Net;
using Client.Wars;

/// <summary>One row of the "endguildboss" reply: the start counter and the battle's outcome.</summary>
internal readonly record struct GuildBossEndRow(int StageStartCnt, double LeftHP, double MaxHP, int Index, int Conquered, double AttackPoint)
{
    public static GuildBossEndRow Read(ReplyRows r, int i) => new(r.Int(i, 1), r.Double(i, 2), r.Double(i, 3), r.Int(i, 4), r.Int(i, 5), r.Double(i, 6));

    /// <summary>
    /// Leaves out StageStartCnt, which the reply's handler stores in the player's info itself.
    /// </summary>
    public void Fill(AzitResultInfo result)
    {
        result.iLeftHP = LeftHP;
        result.iMaxHP = MaxHP;
        result.iAttackAzitIndex = Index;
        result.iIsMyConqure = Conquered;
        result.iAttackPoint = AttackPoint;
    }
}
