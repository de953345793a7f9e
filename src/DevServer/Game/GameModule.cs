namespace DevServer.Game;

/// <summary>
/// One subsystem of the sample game. It loads its own tables, registers its commands, adds its parts to a new
/// account (and its share to a veteran one) and fills its own columns of the login reply. The modules do each of
/// these in the order <see cref="SampleGame.Modules"/> lists them, so a module may read what an earlier one set up.
/// </summary>
internal abstract class GameModule
{
    /// <summary>The subsystem's name, as the module checks report it.</summary>
    public abstract string Name { get; }

    /// <summary>Words of the subsystem that the server leaves unanswered on purpose (they get "unknowncommand").</summary>
    public virtual IReadOnlyList<(ServerLayer Layer, string Word)> Unanswered => [];

    /// <exception cref="FileNotFoundException">A table is missing.</exception>
    /// <exception cref="InvalidDataException">A table lacks a column the server reads or holds a bad number in it.</exception>
    public virtual void LoadTables(SampleTables tables, string directory)
    {
    }

    public virtual void Register(CommandRoutes routes, SampleTables tables, GameOptions options)
    {
    }

    /// <summary>Adds the module's parts to a new account with what a new player starts with.</summary>
    public virtual void SetUp(Account account, SampleTables tables, GameOptions options)
    {
    }

    /// <summary>The module's share of a player who has played a while; it only adds to what the new account holds.</summary>
    public virtual void SetUpVeteran(Account account, SampleTables tables)
    {
    }

    /// <summary>What the module settles as the account signs in, before any login column is filled.</summary>
    public virtual void SettleLogin(Account account, SampleTables tables, DateTimeOffset now)
    {
    }

    public virtual void FillLogin(LoginRow row, Account account, SampleTables tables, DateTimeOffset now)
    {
    }
}
