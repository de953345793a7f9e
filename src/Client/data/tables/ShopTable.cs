/*
 * Maps one table line to a shop entry by fixed cell position. It has two product code cells, 10
 * and 11, so the image name and unlock stage sit at 12 and 13, one cell later than in the guild
 * shop's line.
 */
namespace Client.Data;

/// <summary>Goods of the shop with their price and product codes.</summary>
public class ShopTable
{
    public int index;
    public int Category;
    public string[] itemname = new string[4];
    public int needpricetype;
    public float needprice;
    public int gettype;
    public int getvalue;
    public string googlecode = string.Empty;
    public string onestorecode = string.Empty;
    public string ShopImageName = string.Empty;
    public int m_UnlockStageIndex;

    internal static ShopTable Read(ITableLine c)
    {
        var r = new ShopTable();
        r.index = c.Int(0);
        r.Category = c.Int(1);
        c.Lang(2, r.itemname);
        r.needpricetype = c.Int(6);
        // Read as a float, so a price may carry a fraction, unlike the guild shop's int price.
        r.needprice = c.Float(7);
        r.gettype = c.Int(8);
        r.getvalue = c.Int(9);
        r.googlecode = c.Text(10);
        r.onestorecode = c.Text(11);
        r.ShopImageName = c.Text(12);
        r.m_UnlockStageIndex = c.Int(13);
        return r;
    }
}
