namespace DevServer.Game.SideModes;

/// <summary>The side modes module's parts, read as members of the account and of the tables.</summary>
internal static class SideModesParts
{
    extension(Account account)
    {
        public SideModesRecord SideModes => account.Part<SideModesRecord>();
    }

    extension(SampleTables tables)
    {
        public FarmTables Farm => tables.Part<FarmTables>();
    }
}

/// <summary>The farm's rows by index.</summary>
internal sealed record FarmTables(IReadOnlyList<FarmRow> Rows)
{
    public FarmRow? Row(int index) => Rows.FirstOrDefault(r => r.Index == index);
}
