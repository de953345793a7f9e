namespace Client.TestScenes;

/// <summary>Which blocking flag or flags of a node an obstacle call sets or clears.</summary>
public enum ObstacleType
{
    DynamicObstacle = 0,
    StaticObstacle = 1,
    BothObstacle = 2,
}
