/*
 * Copies the eight whole-number cells of one table line, 0 to 7, into a tower floor record by
 * fixed position; the monster group and map are stored as plain indexes and are not looked up
 * here.
 */
namespace Client.Data;

/// <summary>A floor of the test tower with its rewards and battle.</summary>
public class TestTowerTable
{
    public int m_iIndex;
    public int m_iRewardEnchantStone;
    public int m_iRewardGold;
    public int m_iRewardRuneStone;
    public int m_iMonsterLevel;
    public int m_iMGT_Index;
    public int m_iMapIndex;
    public int m_iCode;

    internal static TestTowerTable Read(ITableLine c)
    {
        var r = new TestTowerTable();
        r.m_iIndex = c.Int(0);
        r.m_iRewardEnchantStone = c.Int(1);
        r.m_iRewardGold = c.Int(2);
        r.m_iRewardRuneStone = c.Int(3);
        r.m_iMonsterLevel = c.Int(4);
        r.m_iMGT_Index = c.Int(5);
        r.m_iMapIndex = c.Int(6);
        r.m_iCode = c.Int(7);
        return r;
    }
}
