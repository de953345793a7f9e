namespace DevServer.Game.Campaign;

/// <summary>What a battle's end request claims: the stage, its start count, the outcome, coins and experience.</summary>
internal readonly record struct StageEndClaim(int Stage, int Count, bool Won, int Coins, int Exp)
{
    /// <summary>False when any of the five keys is missing or not a number.</summary>
    public static bool TryRead(GameRequest r, out StageEndClaim claim)
    {
        claim = default;
        if (!r.TryInt("StageIndex", out var stage) || !r.TryInt("StageStartCnt", out var count) || !r.TryInt("isClear", out var clear)
            || !r.TryInt("DropCoinCnt", out var coins) || !r.TryInt("ExpValue", out var exp))
        {
            return false;
        }

        claim = new StageEndClaim(stage, count, clear == 1, coins, exp);
        return true;
    }

    /// <summary>
    /// The end of the live battle <paramref name="live"/>: false for a malformed end or one naming another stage
    /// or start count, which credits nothing. The caller forgets the start at once, so it is credited once.
    /// </summary>
    public static bool TryMatch(GameRequest r, StageStart? live, out StageEndClaim claim, out StageStart start)
    {
        start = null!;
        if (!TryRead(r, out claim) || live is null || live.Stage != claim.Stage || live.Count != claim.Count)
        {
            return false;
        }

        start = live;
        return true;
    }
}
