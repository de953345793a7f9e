namespace Client.Modes.Competitive.Contests;

using Client.Battle;
using Client.Stage;

/// <summary>
/// What sets one DPS contest apart from its twin: its kind and name (the party window's title and the stage's
/// name), its three words, the value its end reports from the battle's damage meter, how the battle window shows
/// the player's kept value, and its result window.
/// </summary>
public sealed record DPSContest(
    StageType Kind,
    string Name,
    string RankingCommand,
    string StartCommand,
    string EndCommand,
    string ValueKey,
    Func<BattleManager?, double> Value,
    Func<double, string> OwnValueText,
    Func<StandingResultWindow?> ResultWindow);
