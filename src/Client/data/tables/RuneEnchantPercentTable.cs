namespace Client.Data;

/// <summary>Enchant odds of a rune.</summary>
public class RuneEnchantPercentTable : EnchantPercentTable
{
}
