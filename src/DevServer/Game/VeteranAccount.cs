namespace DevServer.Game;

/// <summary>
/// A new account that looks like a player who has played a while, for trying the later screens from the host
/// (setting DevServer.Veteran). Each subsystem adds its own share to <see cref="Shares"/>; a share only adds
/// to what the new account already holds.
/// </summary>
internal static class VeteranAccount
{
    private static readonly Action<Account, SampleTables>[] Shares =
    [
        VeteranHeroes.Apply,
        VeteranGrowth.Apply,
        VeteranCampaign.Apply,
    ];

    public static void Apply(Account account, SampleTables tables)
    {
        foreach (var share in Shares)
        {
            share(account, tables);
        }
    }
}
