namespace Client.Data;

/// <summary>A weapon of an older item scheme (declared, never loaded).</summary>
public class WeaponTable
{
    public int weapon_id;
    public string weapon_name = string.Empty;
    public int wear_unit_id;
    public int weapon_lv;
    public int weapon_multipleAdd;
    public int sell_price;
    public int weapon_type;
    public string weapon_file_name = string.Empty;
    public int temp;

    /// <summary>Reads one line; <paramref name="language"/> picks one of the three name cells.</summary>
    internal static WeaponTable Read(ITableLine c, int language)
    {
        var r = new WeaponTable();
        r.weapon_id = c.Int(0);
        r.weapon_name = c.Text(1 + language);
        r.wear_unit_id = c.Int(4);
        r.weapon_lv = c.Int(5);
        r.sell_price = c.Int(7);
        r.weapon_type = c.Int(8);
        r.weapon_file_name = c.Text(9);
        r.temp = c.Int(10);
        return r;
    }
}
