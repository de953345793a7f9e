using System.Globalization;

namespace DevServer.Game.Battle;

using DevServer.Game.Heroes;
using DevServer.Game.Items;

/// <summary>
/// The heal potions of a battle, paid at its end, and the five timed buff potions. Prices come from the server's
/// own rule for the account's level, counts from its own records.
/// </summary>
internal sealed class PotionCommands(SampleTables tables)
{
    /// <summary>The buff potions in the order the client's buff list holds them.</summary>
    public static readonly int[] BuffPotions = [105, 106, 107, 122, 123];

    public const long AllHealPrice = 1_000_000;
    public const int OneHealPricePerLevel = 10;

    /// <summary>"usejewelheal": takes the battle's heal potions from the gold when the sum is one the potions can cost.</summary>
    public CommandReply UseJewelHeal(GameRequest r)
    {
        var a = r.Account;
        if (!long.TryParse(r.Text("PotionPrice"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var price)
            || price < 0 || price > a.Gold || !IsPotionSum(price, tables.LevelOf(a.Exp) * OneHealPricePerLevel))
        {
            return CommandReply.Of(ResultCode.Fail);
        }

        a.Gold -= price;
        return CommandReply.Ok(ReplyText.Row(a.UserId, ReplyText.Num(a.Gold)));
    }

    /// <summary>"usepotion": uses one owned buff potion and starts its buff again.</summary>
    public CommandReply UsePotion(GameRequest r)
    {
        var a = r.Account;
        var buff = r.TryInt("MITIndex", out var index) ? Array.IndexOf(BuffPotions, index) : -1;
        if (buff < 0 || tables.MaterialOfIndex(index) is not { } item || a.MaterialCounts[item.Slot] < 1)
        {
            return CommandReply.Of(ResultCode.Fail);
        }

        a.MaterialCounts[item.Slot]--;
        a.PotionBuffStarts[buff] = r.Now;
        return CommandReply.Ok(ReplyText.Row(a.UserId, ReplyText.Num(a.MaterialCounts[item.Slot]), ReplyText.Num(buff)));
    }

    /// <summary>A buff's whole run; a buff never used is sent as run out.</summary>
    public const int BuffSeconds = 1800;

    /// <summary>The login's seconds since each buff began (the client counts a time of 0 as one just begun).</summary>
    public static string BuffTimes(Account a, DateTimeOffset now) => string.Join(',', a.PotionBuffStarts.Select(start =>
        start is { } s ? Math.Max(0d, (now - s).TotalSeconds).ToString("R", CultureInfo.InvariantCulture) : ReplyText.Num(BuffSeconds)));

    // Whether the sum is a whole number of ONE potions and ALL potions.
    private static bool IsPotionSum(long price, long onePrice)
    {
        for (var all = 0L; all * AllHealPrice <= price; all++)
        {
            var rest = price - (all * AllHealPrice);
            if (onePrice > 0 ? rest % onePrice == 0 : rest == 0)
            {
                return true;
            }
        }

        return false;
    }
}
