namespace Client.Social.Friends;

/// <summary>A refresh press counts when more than 2 s of game time have passed since the last one that counted.</summary>
public sealed class RefreshThrottle
{
    public const float Gap = 2f;

    /// <summary>Game time of the last press that counted; 0 at start.</summary>
    public float fLastReflashTime { get; private set; }

    public bool Take(float now)
    {
        if (now - fLastReflashTime <= Gap)
        {
            return false;
        }

        fLastReflashTime = now;
        return true;
    }
}
