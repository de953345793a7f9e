/*
 * Registers the login columns that carry item settings, each with a lookup for its target and a
 * setter.
 */
namespace Client.Items;

using Client.Net;

internal sealed class ItemLoginColumns : ILoginColumns
{
    public static void Register(LoginColumnReaders c)
    {
        // The column number stands both in the registration and in the setter's read; change them
        // together.
        c.Read(20, () => Main.m_MaterialItemManager, "drop percents", static (m, r) => m.SetServerDropPercentString(r.Row.Text(20)));
        c.Read(53, () => Main.m_RefiningWindow, "refining price", static (w, r) => w.m_ServerRefinePrice = r.Row.Int(53));
        // UnitPrice in MaterialInvenSlot scales this: base 10 at 20 percent gives 50.
        c.Read(54, () => Main.m_SellMaterialWindow, "material sell price", static (w, r) => w.m_ServerSellBasePrice = r.Row.Int(54));
        c.Read(63, () => Main.m_MaterialItemManager, "material inventory level", static (m, r) => m.SetMaterialInvenLevel(r.Row.Int(63)));
    }
}
