namespace DevServer.Game.Pets;

/// <summary>"princessskillupgrade": one level of a princess skill for the gold its own row asks at the current level.</summary>
internal sealed class PrincessSkillCommands(GrowthTables tables)
{
    public const int TypeCount = 4;
    public const int MaxLevel = 29;

    /// <summary>The skill is at its highest level.</summary>
    public const string AtMaxLevel = "2";

    /// <summary>The account has too little gold.</summary>
    public const string NotEnoughGold = "3";

    public CommandReply Upgrade(GameRequest r)
    {
        var a = r.Account;
        if (!r.TryInt("SkillType", out var type) || type is < 0 or >= TypeCount)
        {
            return CommandReply.Of(ResultCode.Fail);
        }

        var level = a.PrincessSkillLevels[type];
        if (level >= MaxLevel)
        {
            return CommandReply.Of(AtMaxLevel);
        }

        if (tables.PrincessPrice(type, level) is not { } price)
        {
            return CommandReply.Of(ResultCode.Fail);
        }

        if (a.Gold < price)
        {
            return CommandReply.Of(NotEnoughGold);
        }

        a.Gold -= price;
        a.PrincessSkillLevels[type] = level + 1;
        return CommandReply.Ok(Row(a.UserId, type, level + 1, a.Gold));
    }

    /// <summary>The upgrade's row: the skill, its new level and the gold left.</summary>
    internal static string Row(string userId, int type, int level, long gold) =>
        ReplyText.Row(userId, ReplyText.Num(type), ReplyText.Num(level), ReplyText.Num(gold));
}
