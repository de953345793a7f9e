namespace DevServer.Game;

/// <summary>The result codes the client's handlers tell apart.</summary>
internal static class ResultCode
{
    public const string Ok = "1";
    public const string Fail = "0";

    /// <summary>The nickname is taken (message text 131).</summary>
    public const string NicknameTaken = "2";

    /// <summary>No account has the recommender code (message text 132).</summary>
    public const string BadRecommender = "6";

    /// <summary>Nothing to take: the reward is not earned or taken already, or no reset is left.</summary>
    public const string NothingToTake = "2";
}
