namespace Client.Data;

/// <summary>Where a skill's projectile lands.</summary>
public enum ArrowArrivePosType
{
    Fixed = 0,
    TargetPos = 1,
    AllyCenter = 2,
    EnemyCenter = 3,
    EnemyEnd = 4,
}
