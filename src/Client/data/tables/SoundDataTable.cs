namespace Client.Data;

/// <summary>A sound clip the client plays, looked up by its clip name.</summary>
public class SoundDataTable
{
    public int m_iIndex;
    public string m_SoundFileName = string.Empty;
    public int m_isBGM;
    public float m_fDefaultVolume;

    internal static SoundDataTable Read(ITableLine c)
    {
        var r = new SoundDataTable();
        r.m_iIndex = c.Int(0);
        r.m_SoundFileName = c.Text(1);
        r.m_isBGM = c.Int(2);
        r.m_fDefaultVolume = c.Float(3);
        return r;
    }
}
