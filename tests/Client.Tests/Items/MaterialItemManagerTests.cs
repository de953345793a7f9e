/*
 * Exercises the material store on its own, with no sign-in or windows: each test builds a
 * RegistryScene, passes one setter a text or level and reads the result back from the table rows
 * or the getters.
 */
using Platform.Scene;
using Platform.Ui;

namespace Client.Tests.Items;

using Client.Battle;
using Client.Data;
using Client.Items;
using Client.Lobby;

/// <summary>MaterialItemManager's single steps, each on a bare registry scene of its own.</summary>
[Collection("Client")]
public sealed class MaterialItemManagerTests
{
    [Fact]
    public void LoadMaterialItemStateString()
    {
        using var s = new RegistryScene();
        s.Tables.m_MIT = Enumerable.Range(0, 5).Select(_ => (MaterialItemTable?)new MaterialItemTable { m_CurCnt = 2 }).ToArray();
        var items = s.Add<MaterialItemManager>();
        // The blank second field leaves that row at its 2, so the total is 3 + 2 + 7 + 0 + 1 = 13.
        items.LoadMaterialItemStateString("3,,7,0,1");
        Assert.Equal([3, 2, 7, 0, 1], s.Tables.m_MIT.Select(r => r!.m_CurCnt));
        Assert.Equal(13, items.GetTotalMITCnt());
        // Values past the fifth row are dropped: the two 9s reach neither a row nor the total.
        items.LoadMaterialItemStateString("1,1,1,1,1,9,9");
        Assert.Equal(5, items.GetTotalMITCnt());
    }

    [Fact]
    public void SetMaterialInvenLevel()
    {
        using var s = new RegistryScene();
        var items = s.Add<MaterialItemManager>();
        items.SetMaterialInvenLevel(3);
        Assert.Equal(300, items.GetMaxMITCnt());
        Assert.Equal(100, items.GetiEmptySpace());
    }

    [Fact]
    public void SetServerDropPercentString()
    {
        using var s = new RegistryScene();
        var items = s.Add<MaterialItemManager>();
        items.SetServerDropPercentString("100,50,25");
        // Grades count from 1, so grade 4 finds no value in the list and reads 0.
        Assert.Equal([100f, 50f, 25f, 0f], Enumerable.Range(1, 4).Select(items.GetMITGradeDropPercent));
    }
}
