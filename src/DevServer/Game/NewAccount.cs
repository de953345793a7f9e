using System.Security.Cryptography;

namespace DevServer.Game;

/// <summary>A new account: every module adds its parts with what a new player starts with, and with
/// <see cref="GameOptions.Veteran"/> its share of a player who has played a while.</summary>
internal static class NewAccount
{
    public const int StartJewels = 1000;

    public static Account Create(string signInId, int userIndex, SampleTables tables, GameOptions options, DateTimeOffset now)
    {
        var account = new Account(signInId, userIndex, RandomNumberGenerator.GetHexString(12), now);
        foreach (var module in SampleGame.Modules)
        {
            module.SetUp(account, tables, options);
        }

        if (options.Veteran)
        {
            foreach (var module in SampleGame.Modules)
            {
                module.SetUpVeteran(account, tables);
            }
        }

        return account;
    }
}
