namespace Client.Modes.Dungeons.Bosses;

using Client.Net;

/// <summary>Row 0 of "worldbossranking" past the standing: the battle state and id, the period, the boss's shared hit points and level.</summary>
internal readonly record struct WorldBossPeriod(int State, int UniqueIndex, int Start, int End, double HP, int Level)
{
    public static WorldBossPeriod Read(ReplyRows r, int i) =>
        new(r.Int(i, 4), r.Int(i, 5), ReplyDate.Read(r, i, 6), ReplyDate.Read(r, i, 7), r.Double(i, 8), r.Int(i, 9));
}
