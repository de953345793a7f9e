/*
 * Builds one boss row from a line's cells by fixed position, and works out the call price from the
 * floor instead of reading it. Cell 9 is not read, and FirePos and m_isCall keep their defaults.
 */
using System.Numerics;

namespace Client.Data;

/// <summary>A boss of an older mode (declared, never loaded); its texts are three cells wide, one picked at load.</summary>
public class BossTable
{
    public int Bossindex;
    public int showfloor;
    public int isBoss;
    public string name = string.Empty;
    public int challengeLevel;
    public int challengeIndex;
    public string strJobText = string.Empty;
    public Vector3 FirePos;
    public string WeaponType = string.Empty;
    public float AttackAniSpeed;
    public float WalkAniSpeed;
    public int AniType;
    public string StackImageName = string.Empty;
    public float WalkingTime;
    public float AttackRange;
    public float AttackTime;
    public string AttckSound = string.Empty;
    public int isMyUnitAble;
    public string SeletctTalk = string.Empty;
    public string ExportTalk = string.Empty;
    public int m_CallPrice;
    public bool m_isCall;

    internal static BossTable Read(ITableLine c, int language)
    {
        var r = new BossTable();
        r.Bossindex = c.Int(0);
        r.showfloor = c.Int(1);
        r.isBoss = c.Int(2);
        // The language must be 0 to 2: the name takes cells 3 to 5, so 3 would land on the
        // challenge level in cell 6.
        r.name = c.Text(3 + language);
        r.challengeLevel = c.Int(6);
        r.challengeIndex = c.Int(7);
        r.strJobText = c.Text(8);
        r.WeaponType = c.Text(10);
        r.AttackAniSpeed = c.Float(11);
        r.WalkAniSpeed = c.Float(12);
        r.AniType = c.Int(13);
        r.StackImageName = c.Text(14);
        r.WalkingTime = c.Float(15);
        r.AttackRange = c.Float(16);
        r.AttackTime = c.Float(17);
        r.AttckSound = c.Text(18);
        r.isMyUnitAble = c.Int(19);
        r.SeletctTalk = c.Text(20 + language);
        r.ExportTalk = c.Text(23 + language);
        // The float divisor keeps the fraction until the final cast drops it: floor 0 costs 900,
        // floor 25 costs 50 / 25 * 900 = 1800.
        r.m_CallPrice = (int)((r.showfloor + 25) / 25f * 900);
        return r;
    }
}
