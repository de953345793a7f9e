namespace Client.Battle;

/// <summary>The state of a battle unit.</summary>
public enum HeronState
{
    /// <summary>Inactive.</summary>
    None = 0,

    /// <summary>Walks back to its resting place.</summary>
    Idle = 1,

    /// <summary>Fights.</summary>
    Battle = 2,

    /// <summary>Dying and dead.</summary>
    Die = 3,
}
