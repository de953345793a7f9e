using System.Globalization;
using Platform.Logging;

namespace Platform;

/// <summary>
/// The engine's one random source; seedable so tests and replays are repeatable. Every roll of a battle goes through
/// here, so one seed, one set of data and one script give one battle.
/// </summary>
public sealed class GameRandom
{
    /// <summary>The setting (environment GAME_RANDOMSEED) that fixes the seed; unset, a fresh seed is drawn and logged.</summary>
    public const string SeedSetting = "RandomSeed";

    private Random _random;

    public GameRandom(int? seed = null)
    {
        Seed = seed ?? Random.Shared.Next();
        _random = new Random(Seed);
    }

    /// <summary>The seed of the sequence now running.</summary>
    public int Seed { get; private set; }

    /// <summary>A uniform value in [0, 1).</summary>
    public float Value => (float)_random.NextDouble();

    /// <summary>
    /// The seed an engine starts with: the one it was given, else the setting, else a fresh one. A fresh seed (and a
    /// setting that is not a whole number) is logged, so a battle seen once can be played again.
    /// </summary>
    public static GameRandom FromSettings(int? given, Settings settings)
    {
        if (given is int seed)
        {
            return new GameRandom(seed);
        }

        var text = settings.Get(SeedSetting);
        if (text is not null)
        {
            if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var fromSetting))
            {
                return new GameRandom(fromSetting);
            }

            Log.Warning("setting '" + SeedSetting + "' is not a whole number; a fresh seed is used");
        }

        var fresh = new GameRandom();
        Log.Debug("random seed " + fresh.Seed.ToString(CultureInfo.InvariantCulture));
        return fresh;
    }

    public void Reseed(int seed)
    {
        Seed = seed;
        _random = new Random(seed);
    }

    /// <summary>A uniform integer in [minInclusive, maxExclusive); minInclusive when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    /// <summary>A uniform value in [min, max].</summary>
    public float Range(float min, float max) => min + ((float)_random.NextDouble() * (max - min));

    /// <summary>A chance roll: a uniform integer 0 to 99, compared with a percentage.</summary>
    public int Percent() => _random.Next(0, 100);

    /// <summary>A uniform float from 0 to 100.</summary>
    public float PercentFloat() => Range(0f, 100f);
}
