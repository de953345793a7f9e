namespace Platform.Tweens;

/// <summary>What a tween does at the end of a pass.</summary>
public enum TweenLoop
{
    /// <summary>Ends after one pass.</summary>
    Once = 0,

    /// <summary>Jumps back to the start and runs again.</summary>
    Restart = 1,

    /// <summary>Runs back and forth; each leg is one pass.</summary>
    PingPong = 2,
}
