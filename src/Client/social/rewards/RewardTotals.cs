namespace Client.Social.Rewards;

using Client.Net;

/// <summary>
/// The currency totals a reward reply carries from one column on: jewels, medals, gold, raid tickets and, where
/// the reply has it, enchant stones. All are read as 64-bit, so a large total never fails the whole reply.
/// </summary>
public readonly record struct RewardTotals(long Jewels, long Medals, long Gold, long RaidTickets, long? EnchantStones)
{
    public static RewardTotals Read(ReplyRows rows, int row, int first, bool withStones = false) => new(
        rows.Long(row, first),
        rows.Long(row, first + 1),
        rows.Long(row, first + 2),
        rows.Long(row, first + 3),
        withStones ? rows.Long(row, first + 4) : null);

    /// <summary>Sets the player's counters to these totals (never adds).</summary>
    public void Apply()
    {
        if (Main.m_UserData is not { } data)
        {
            return;
        }

        data.m_JewelController.SetValue(Jewels);
        data.m_MedalController.SetValue(Medals);
        data.m_GoldController.SetValue(Gold);
        data.m_RaidTicketController.SetValue(RaidTickets);
        if (EnchantStones is { } stones)
        {
            data.m_EnchantStoneController.SetValue(stones);
        }
    }
}
