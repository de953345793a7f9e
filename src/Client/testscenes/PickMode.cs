namespace Client.TestScenes;

/// <summary>What a pointer pick in the path-finding scene does.</summary>
public enum PickMode
{
    Obstacle = 0,
    ClearObstacle = 1,
    Start = 2,
    Goal = 3,
}
