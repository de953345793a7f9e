/*
 * Checks how a stone cell turns a table row into sprite names and a count.
 */
using Platform.Scene;
using Platform.Ui;

namespace Client.Tests.Lobby.Summoning;

using Client.Battle;
using Client.Data;
using Client.Lobby;
using Client.Lobby.Summoning;
using Client.Stage;

/// <summary>SummonStoneSlot's single steps, each on a bare registry scene of its own.</summary>
[Collection("Client")]
public sealed class SummonStoneSlotTests
{
    [Fact]
    public void SetData()
    {
        using var s = new RegistryScene();
        var slot = s.Add<SummonStoneSlot>();
        slot.m_GradeBG = s.Add<Sprite>();
        slot.m_SummonStonSprite = s.Add<Sprite>();
        slot.m_SummonStoneCntLabel = s.Add<Label>();
        var row = new SummonStoneTable { m_iIndex = 2, m_CurCnt = 9 };
        // The sprite names count from 1, so index 2 gives the names ending in 3grade and 3. A
        // count of -1 falls back to the row's own 9, while 4 replaces it.
        slot.SetData(row, -1);
        Assert.Equal(("new_box_3grade", "item_feather_3", "9"), (slot.m_GradeBG.SpriteName, slot.m_SummonStonSprite.SpriteName, slot.m_SummonStoneCntLabel.Text));
        slot.SetData(row, 4);
        Assert.Equal("4", slot.m_SummonStoneCntLabel.Text);
    }
}
