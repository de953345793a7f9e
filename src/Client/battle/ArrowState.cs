namespace Client.Battle;

/// <summary>The phase of a projectile: free, in flight, or at its arrival point delivering volleys.</summary>
public enum ArrowState
{
    None = 0,
    Move = 1,
    Arrive = 2,
}
