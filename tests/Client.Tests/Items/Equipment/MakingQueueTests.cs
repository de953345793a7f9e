/*
 * Sets up one making as already sent and starts a second while the server layer is busy, then
 * delivers the first one's reply. The reply is booked against EquipWindow's current recipe, so the
 * waiting routine must not replace that field early.
 */
namespace Client.Tests.Items.Equipment;

using Client.Data;
using EquipmentRows = global::DevServer.Game.Items.EquipmentCommands;

/// <summary>A making queued behind one in flight: each reply is booked against the recipe it answers.</summary>
[Collection("Client")]
public sealed class MakingQueueTests : IDisposable
{
    private readonly ItemScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void The_reply_of_the_making_in_flight_spends_its_own_recipe_while_the_next_one_waits()
    {
        var window = Main.m_EquipWindow!;
        var first = _scene.Tables.Find_NextOrPreMIX_Table(ArmyType.Knight, 0, 0)!;
        var second = _scene.Tables.Find_NextOrPreMIX_Table(ArmyType.Archer, 0, 0)!;
        Array.Clear(first.m_isHave);
        Array.Clear(second.m_isHave);
        // The two recipes may share materials, so Distinct keeps one entry per item. Only the
        // first recipe's needs are deducted: an item of which it needs 10 ends at 990.
        var materials = first.m_NeedItemsIndex.Concat(second.m_NeedItemsIndex).Distinct().Select(_scene.Item).ToList();
        materials.ForEach(static m => m.m_CurCnt = 1000);
        // Evaluated lazily in the final assertion, which is harmless because it reads the recipe's
        // needs and not the changing held counts.
        var expected = materials.Select(m => 1000 - first.m_NeedItemsIndex.Select((index, n) => index == m.m_iIndex ? first.m_NeedItemsCnt[n] : 0).Sum());
        var owned = string.Join(',', _scene.Tables.m_MIX!.Select(r => r == first ? 1 : 0));
        var layer = Main.m_PHPServerLayer!;

        // The first making is on its way: the layer is busy and the window holds its recipe.
        window.pCurMakingItemMIX = first;
        layer.m_isSending = true;
        var main = _scene.Engine.Scene.Find("Main")!.GetComponent<Main>()!;
        // Starts the second request and gives it three frames in which it could wrongly overwrite
        // the recipe in flight.
        main.StartRoutine(window.REQ_MakingItem(second, 1));
        _scene.Client.Frames(3);

        _scene.Reply("makingitem", "1", EquipmentRows.MakingRow("u", 1000, owned, 188));

        Assert.Same(first, window.pCurMakingItemMIX);
        Assert.True(first.m_isHave[0]);
        Assert.False(second.m_isHave[0]);
        Assert.Equal(expected, materials.Select(static m => m.m_CurCnt));
        layer.m_isSending = false;
    }
}
