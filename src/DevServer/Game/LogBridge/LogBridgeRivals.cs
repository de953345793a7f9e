namespace DevServer.Game.LogBridge;

using DevServer.Game.Heroes;
using DevServer.Game.Modes;

/// <summary>
/// The players a bridge is dealt from: the sample players, the weakest of them as a warm-up rival whose party is
/// new heroes (level 1), so a bridge always has one enemy a young party can beat.
/// </summary>
internal sealed class LogBridgeRivals
{
    private LogBridgeRivals(IReadOnlyList<SamplePlayer> all, SamplePlayer warmUp)
    {
        All = all;
        WarmUp = warmUp;
    }

    public IReadOnlyList<SamplePlayer> All { get; }

    public SamplePlayer WarmUp { get; }

    public static LogBridgeRivals Build(SamplePlayers players)
    {
        var weakest = players.All.MinBy(p => p.Exp) ?? throw new InvalidDataException("There are no sample players to deal a bridge from.");
        var warmUp = weakest with { Party = [.. weakest.Party.Select(h => new OwnedHero(h.UniqueIndex, h.HeroIndex, h.Grade))], Exp = 0 };
        return new LogBridgeRivals([.. players.All.Select(p => p == weakest ? warmUp : p)], warmUp);
    }

    public SamplePlayer? Of(string userId) => All.FirstOrDefault(p => p.UserId == userId);
}
