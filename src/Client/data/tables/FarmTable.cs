/*
 * Turns one table line into a farm plant record by cell position: four numbers from cells 0 to 3,
 * then two blocks of four texts starting at cells 4 and 8.
 */
namespace Client.Data;

/// <summary>A farm plant: growth figure, seed item, step images and name.</summary>
public class FarmTable
{
    public int m_Index;
    public int PlantNeedMin;
    public int seedGrade;
    public int MITIndex;
    public string[] StepImages = new string[4];
    public string[] PlantName = new string[4];

    internal static FarmTable Read(ITableLine c)
    {
        var r = new FarmTable();
        r.m_Index = c.Int(0);
        r.PlantNeedMin = c.Int(1);
        r.seedGrade = c.Int(2);
        r.MITIndex = c.Int(3);
        c.Lang(4, r.StepImages);
        c.Lang(8, r.PlantName);
        return r;
    }
}
