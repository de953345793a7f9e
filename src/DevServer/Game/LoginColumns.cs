namespace DevServer.Game;

/// <summary>The one row of a successful login reply: 118 columns, each filled by the module that owns it.</summary>
internal static class LoginColumns
{
    public const int Count = LoginRow.Count;

    public static string[] Build(Account a, SampleTables t, DateTimeOffset now) => Fill(a, t, now).Cells;

    public static LoginRow Fill(Account a, SampleTables t, DateTimeOffset now)
    {
        foreach (var module in SampleGame.Modules)
        {
            module.SettleLogin(a, t, now);
        }

        var row = new LoginRow();
        foreach (var module in SampleGame.Modules)
        {
            row.Module = module;
            module.FillLogin(row, a, t, now);
        }

        return row;
    }
}
