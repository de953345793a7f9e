namespace Client.Stage;

/// <summary>A finished stage as the game-over window shows it.</summary>
public class StageClearData
{
    public int m_StageIndex;
    public int m_StarCnt;
    public int m_iObtainedGold;
    public long m_iCurGold;
    public int[] m_DefaultExp = new int[3];
    public int[] m_AddExp = new int[3];
    public bool m_isClearStage;
}
