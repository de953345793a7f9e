namespace DevServer.Game.SideModes;

/// <summary>A farm table row: its plant grows <see cref="NeedMin"/> × 8 seconds from the seed material <see cref="Seed"/>.</summary>
internal sealed record FarmRow(int Index, int NeedMin, int SeedGrade, int Seed)
{
    public TimeSpan GrowTime => TimeSpan.FromSeconds(NeedMin * 8d);

    public static IReadOnlyList<FarmRow> Load(string directory)
    {
        var t = TableText.Load(directory, "FAT");
        int index = t.Column("Index"), need = t.Column("PlantNeedMin"), grade = t.Column("seedGrade"), seed = t.Column("MITIndex");
        return [.. t.Rows.Select(r => new FarmRow(t.Int(r, index), t.Int(r, need), t.Int(r, grade), t.Int(r, seed)))];
    }
}
