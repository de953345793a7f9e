namespace DevServer.Game.Modes;

/// <summary>
/// The one random source of every mode's draws (rewards, boxes, seats): seeded by <see cref="GameOptions.DrawSeed"/>,
/// so a run can be replayed, else from a fresh seed.
/// </summary>
internal sealed class ModeDraws(int seed)
{
    private readonly Random _random = new(seed);

    public int Seed { get; } = seed;

    /// <summary>A whole number from 0 below <paramref name="bound"/>.</summary>
    public int Next(int bound) => _random.Next(bound);
}
