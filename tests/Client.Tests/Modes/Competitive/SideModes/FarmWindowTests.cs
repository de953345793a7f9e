using Platform.Ui;

namespace Client.Tests.Modes.Competitive.SideModes;

using Client.Modes.Competitive;
using Client.Modes.Competitive.SideModes;

/// <summary>FarmWindow's single steps, each on a bare registry scene of its own.</summary>
[Collection("Client")]
public sealed class FarmWindowTests
{
    [Fact]
    public void ClickCancelPlantBtn()
    {
        using var s = new RegistryScene();
        var farm = s.Window<FarmWindow>();
        farm.ClickCancelPlantBtn(s.Add<FarmSlot>());
        Assert.True(s.Log.Contains("'cancelplant'"));
    }
}
