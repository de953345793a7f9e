namespace Client.Modes.Dungeons.Bosses;

using Client.Net;

/// <summary>The first row of "getguildbossinfo": the battle state and times, the clan's boss and its hit points, the tries left and their last reset.</summary>
internal readonly record struct GuildBossInfo(int State, int Start, int End, int Index, double LeftHP, double MaxHP, int Tries, double ResetTime)
{
    public static GuildBossInfo Read(ReplyRows r, int i) => new(
        r.Int(i, 0), ReplyDate.Read(r, i, 1), ReplyDate.Read(r, i, 2), r.Int(i, 3), r.Double(i, 4), r.Double(i, 5), r.Int(i, 6), r.Int(i, 7));
}
