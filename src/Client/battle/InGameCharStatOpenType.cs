namespace Client.Battle;

/// <summary>Where a unit panel stands: the battle window or a result window.</summary>
public enum InGameCharStatOpenType
{
    Stage = 0,
    ResultWindow = 1,
}
