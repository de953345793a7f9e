namespace Client.Data;

/// <summary>A tutorial script of one stage (declared, never loaded).</summary>
public class TutorialTable
{
    public int m_iFloor;
    public List<string> TutorialScript = new();

    internal static TutorialTable Read(ITableLine c, int language) =>
        new() { m_iFloor = c.Int(0), TutorialScript = c.Lines(language + 1) };
}
