namespace Client.Data;

using Client.Core;

/// <summary>
/// A crafting recipe of equipment or a costume with the buffs the item gives; which sides own the item is
/// written in place by the equipment windows and the battle services.
/// </summary>
public class MaterialMixTable
{
    public int m_iIndex;

    /// <summary>4 equipment, 5 princess dress, 6 Pavrodel costume.</summary>
    public int m_iResultType;

    public int m_iResultTypeArryIndex;
    public int[] m_NeedItemsIndex = [];
    public int[] m_NeedItemsCnt = [];
    public long m_NeedGold;
    public int m_Armor_Pos;
    public int m_ArrayIndex;
    public int[] m_PrincessSkillList = new int[4];
    public List<MaterialMixTable_BuffInfo> m_BuffInfo = new();
    public int m_Grade;
    public string[] m_ItemName = new string[4];
    public string m_ItemImageFileName = string.Empty;
    public string[] m_ItemExplain = new string[4];

    /// <summary>Owner flags: the player's groups 0 to 3, then the opponent.</summary>
    public bool[] m_isHave = new bool[5];

    public int m_iSortValue;

    /// <summary>True when the material and count lists disagree in length or name more than eight materials.</summary>
    public bool IsMalformedRecipe => m_NeedItemsCnt.Length != m_NeedItemsIndex.Length || m_NeedItemsIndex.Length > 8;

    internal static MaterialMixTable Read(ITableLine c, Action<string> notice)
    {
        var r = new MaterialMixTable();
        r.m_iIndex = c.Int(0);
        r.m_iResultType = c.Int(1);
        r.m_iResultTypeArryIndex = c.Int(2);
        r.m_NeedItemsIndex = c.IntList(3);
        r.m_NeedItemsCnt = c.IntList(4);
        if (r.IsMalformedRecipe)
        {
            notice(FixedTexts.MixTableError);
        }

        r.m_NeedGold = c.Long(5);
        r.m_Armor_Pos = c.Int(6);
        r.m_ArrayIndex = c.Int(7);
        r.m_PrincessSkillList = c.IntList(8);
        c.Buffs(9, r.m_BuffInfo);
        r.m_Grade = c.Int(10);
        c.Lang(11, r.m_ItemName);
        r.m_ItemImageFileName = c.Text(15);
        c.Lang(16, r.m_ItemExplain);
        return r;
    }
}
