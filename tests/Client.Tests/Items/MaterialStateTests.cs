
/*
 * Covers the two ways material counts change here, by a saved state string and by winnings, on the
 * tables of an ItemScene. Both go through static fields of Main, so the class sits in the Client
 * collection, whose tests xUnit does not run in parallel with each other.
 */
namespace Client.Tests.Items;

using Client.Data;
using Client.Items;

[Collection("Client")]
public sealed class MaterialStateTests : IDisposable
{
    private readonly ItemScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private static MaterialItemManager Manager => Main.m_MaterialItemManager!;

    [Fact]
    public void An_empty_state_changes_no_count_nor_the_total_and_a_skipped_table_line_keeps_its_entry()
    {
        MaterialItemTable first = new() { m_CurCnt = 2 }, third = new() { m_CurCnt = 2 };
        _scene.Tables.m_MIT = [first, null, third];
        // 99 matches no sum of the rows, so it shows whether a recount took place.
        Manager.m_CurMITCnt = 99;
        Manager.LoadMaterialItemStateString("");
        Assert.Equal((2, 2, 99), (first.m_CurCnt, third.m_CurCnt, Manager.GetTotalMITCnt()));

        // The 5 falls on the null row and is lost, while 3 still reaches the third row by
        // position; the recount gives 1 + 3 = 4.
        Manager.LoadMaterialItemStateString("1,5,3");
        Assert.Equal((1, 3, 4), (first.m_CurCnt, third.m_CurCnt, Manager.GetTotalMITCnt()));
    }

    [Fact]
    public void Won_materials_are_credited_with_their_gain_text_and_no_recount_and_an_unknown_one_does_nothing()
    {
        var item = _scene.Item(13);
        Manager.m_CurMITCnt = 7;
        Main.m_MakingWindow!.AddMaterialItem(13, 4);
        Main.m_MakingWindow.AddMaterialItem(-5, 4);

        // The row goes from 0 to 4 while the total stays at 7, and index -5 adds no notice.
        Assert.Equal((4, 7), (item.m_CurCnt, Manager.GetTotalMITCnt()));
        Assert.Equal(["[Grade " + item.m_Grade + "] " + item.m_ItemName[1] + " +4"], _scene.Notices);
    }
}
