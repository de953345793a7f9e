/*
 * Checks that a comma-separated count string is dealt out in order to four labels, widgets 6930 to
 * 6933, and that the label with no matching entry ends up empty.
 */
using Platform.Ui;

namespace Client.Tests.Modes.Competitive.SideModes;

using Client.Modes.Competitive;
using Client.Modes.Competitive.SideModes;

/// <summary>TicketMiningManager's single steps, each on a bare registry scene of its own.</summary>
[Collection("Client")]
public sealed class TicketMiningManagerTests
{
    [Fact]
    public void SetServerRewardCntString()
    {
        using var s = new RegistryScene();
        var labels = Enumerable.Range(0, 4).Select(k => s.Widget<Label>(6930 + k)).ToArray();
        s.Window<TicketMiningManager>().SetServerRewardCntString("10,20,30");
        Assert.Equal(["10", "20", "30", string.Empty], labels.Select(l => l.Text));
    }
}
