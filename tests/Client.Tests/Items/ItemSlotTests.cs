/*
 * Draws one ItemSlot several times with different open types and counts and checks its sprites,
 * labels and icon colour. The cell is put together by hand on a bare scene. Reusing it matters,
 * because each draw must overwrite what the last one left behind.
 */
using Platform.Rendering;
using Platform.Scene;
using Platform.Ui;

namespace Client.Tests.Items;

using Client.Battle;
using Client.Data;
using Client.Items;
using Client.Lobby;

/// <summary>ItemSlot's single steps, each on a bare registry scene of its own.</summary>
[Collection("Client")]
public sealed class ItemSlotTests
{
    [Fact]
    public void SetData()
    {
        using var s = new RegistryScene();
        var slot = ItemCell(s, withName: true);
        var row = new MaterialItemTable { m_Grade = 3, m_ItemImageFileName = "item_7", m_ItemName = ["", "Ore", "", ""], m_CurCnt = 2 };
        // Count 0 is shown as a number with a half-grey icon; the next draw with 4 must return the
        // icon to white.
        slot.SetData(row, ItemSlotOpenType.StageResult, 0);
        Assert.Equal(("new_box_3grade", "item_7", "Ore", "0"), (slot.m_GradeBG!.SpriteName, slot.m_ItemImageSprite!.SpriteName, slot.m_ItemNameLabel!.Text, slot.m_ItemCntLabel!.Text));
        Assert.Equal(Color.FromBytes(128, 128, 128, 255), slot.m_ItemImageSprite.Color);
        slot.SetData(row, ItemSlotOpenType.StageResult, 4);
        Assert.Equal(("4", Color.White), (slot.m_ItemCntLabel.Text, slot.m_ItemImageSprite.Color));
        // In this type the argument is the amount needed and the row supplies the owned 2: red for
        // 2 of 3, green for 2 of 2.
        slot.SetData(row, ItemSlotOpenType.MakingPopUp, 3);
        Assert.Equal("[ff0000]2[-]/3", slot.m_ItemCntLabel.Text);
        slot.SetData(row, ItemSlotOpenType.MakingPopUp, 2);
        Assert.Equal("[00ff00]2[-]/2", slot.m_ItemCntLabel.Text);
        // The value -1 asks for no count, so the text from the draw before must go.
        slot.SetData(row, ItemSlotOpenType.StageList, -1);
        Assert.Equal(string.Empty, slot.m_ItemCntLabel.Text);

        // A cell without a name label skips it; an empty cell hides its icon.
        var plain = ItemCell(s, withName: false);
        plain.SetData(null, ItemSlotOpenType.StageResult, 5);
        Assert.Equal(("box_1grade", string.Empty, false), (plain.m_GradeBG!.SpriteName, plain.m_ItemCntLabel!.Text, plain.m_ItemImageSprite!.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// Passing withName as false leaves the name label null, and SetData has to cope with that.
    /// </summary>
    private static ItemSlot ItemCell(RegistryScene s, bool withName)
    {
        var slot = s.Add<ItemSlot>();
        slot.m_GradeBG = s.Add<Sprite>();
        slot.m_ItemImageSprite = s.Add<Sprite>();
        slot.m_ItemCntLabel = s.Add<Label>();
        slot.m_ItemNameLabel = withName ? s.Add<Label>() : null;
        return slot;
    }
}
