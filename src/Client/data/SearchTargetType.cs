namespace Client.Data;

/// <summary>How a skill picks its target.</summary>
public enum SearchTargetType
{
    None = -1,
    Near = 0,
    WeekEnemy = 1,
    StrongEnemy = 2,
    WeekAlly = 3,
}
