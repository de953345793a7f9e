namespace DevServer.Game.Clans;

/// <summary>What an account keeps of its clan beyond its membership: the day of its last day reward, and mail it got.</summary>
internal sealed class ClanRecord
{
    /// <summary>The Korean day (yyyy-MM-dd) of the last day reward taken; null for none.</summary>
    public string? LastRewardDay { get; set; }

    public List<ClanMail> Mail { get; } = [];
}

/// <summary>One mail as kept for its receiver.</summary>
internal sealed record ClanMail(string SenderId, string Message, int Jewels, long Time);
