namespace Client.Data;

/// <summary>A speaker of the story talk: face image and name.</summary>
public class TalkTable
{
    public int m_Index;
    public string ImageFileName = string.Empty;
    public string[] CharName = new string[4];

    internal static TalkTable Read(ITableLine c)
    {
        var r = new TalkTable();
        r.m_Index = c.Int(0);
        r.ImageFileName = c.Text(1);
        c.Lang(2, r.CharName);
        return r;
    }
}
