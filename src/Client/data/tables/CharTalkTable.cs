namespace Client.Data;

/// <summary>A lobby talk of the heroes in the language of load time; the lobby talk manager counts its uses.</summary>
public class CharTalkTable
{
    public List<CharTalk> Talk = new();

    /// <summary>How often the lobby has picked the row; starts at a random 0 to 2.</summary>
    public int m_UseCnt;

    internal static CharTalkTable Read(ITableLine c, int language, Platform.GameRandom random)
    {
        var r = new CharTalkTable { Talk = c.Talks(language + 1) };
        r.m_UseCnt = random.Range(0, 3);
        return r;
    }
}
