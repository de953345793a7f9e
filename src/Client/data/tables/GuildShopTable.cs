/*
 * Maps one table line to a guild shop entry by fixed cell position, with the price kept as a whole
 * number.
 */
namespace Client.Data;

/// <summary>Goods of the guild shop.</summary>
public class GuildShopTable
{
    public int index;
    public int Category;
    public string[] itemname = new string[4];
    public int needpricetype;
    public int needprice;
    public int gettype;
    public int getvalue;
    public string googlecode = string.Empty;
    public string ShopImageName = string.Empty;
    public int m_UnlockStageIndex;

    internal static GuildShopTable Read(ITableLine c)
    {
        var r = new GuildShopTable();
        r.index = c.Int(0);
        r.Category = c.Int(1);
        c.Lang(2, r.itemname);
        // The name block starts at cell 2 and fills four slots, so cells 2 to 5 belong to it and
        // the price type follows at 6.
        r.needpricetype = c.Int(6);
        r.needprice = c.Int(7);
        r.gettype = c.Int(8);
        r.getvalue = c.Int(9);
        r.googlecode = c.Text(10);
        r.ShopImageName = c.Text(11);
        r.m_UnlockStageIndex = c.Int(12);
        return r;
    }
}
