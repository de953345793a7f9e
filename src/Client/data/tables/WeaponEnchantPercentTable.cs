namespace Client.Data;

/// <summary>Enchant odds of a special weapon.</summary>
public class WeaponEnchantPercentTable : EnchantPercentTable
{
}
