namespace Client.Tests.Heroes;

using Client.Data;
using Client.Heroes;
using Client.Lobby;
using Client.Stage;

/// <summary>EnchantOptionWindow's single steps, each on a bare registry scene of its own.</summary>
[Collection("Client")]
public sealed class EnchantOptionWindowTests
{
    [Fact]
    public void ClickRubyEnchantBtn2()
    {
        using var s = new RegistryScene();
        s.Window<EnchantOptionWindow>().ClickRubyEnchantBtn2();
        Assert.True(s.Log.Contains("'rubyenchantoptionchar'"));
    }
}
