/*
 * Feeds a gold-buy reply straight into the shop window on a bare scene and checks the totals, the
 * logged text and the returned code.
 */
using Platform.Scene;
using Platform.Ui;

namespace Client.Tests.Items.Shop;

using Client.Battle;
using Client.Data;
using Client.Items;
using Client.Items.Shop;
using Client.Lobby;
using ShopRows = global::DevServer.Game.Shop.ShopCommands;

/// <summary>ShopWindow's single steps, each on a bare registry scene of its own.</summary>
[Collection("Client")]
public sealed class ShopWindowMethodTests
{
    [Fact]
    public void RES_BuyGold()
    {
        using var s = new RegistryScene();
        s.Text(100, "bought {0} gold");
        var shop = s.Window<ShopWindow>();
        // Both rows are read: the second leaves gold at 900 and jewels at 6, and its own amount,
        // 20, is logged.
        Assert.Equal("1", shop.RES_BuyGold("1", ShopRows.GoldRow("0", 10, 500, 7) + ShopRows.GoldRow("0", 20, 900, 6)));
        Assert.Equal((900L, 6L), (Main.m_UserData!.m_GoldController.GetValue(), Main.m_UserData.m_JewelController.GetValue()));
        Assert.True(s.Log.Contains("bought 20 gold"));
        // A refused code comes back unchanged and is logged with the method's name.
        Assert.Equal("3", shop.RES_BuyGold("3", string.Empty));
        Assert.True(s.Log.Contains("RES_BuyGold 3"));
    }
}
