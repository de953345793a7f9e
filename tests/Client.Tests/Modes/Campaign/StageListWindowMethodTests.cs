/*
 * Checks entering a stage from the stage list without a server or a signed-in player. The scene
 * registers the stage, the item manager, the map and the list on Main, and one area row stands in
 * the table, so that row alone decides which floors can be entered. The same list takes an
 * accepted floor first and a refused one second, and the refusal is measured against what the
 * first call left behind.
 */
using Platform.Scene;
using Platform.Ui;

namespace Client.Tests.Modes.Campaign;

using Client.Battle;
using Client.Data;
using Client.Heroes;
using Client.Items;
using Client.Lobby;
using Client.Modes.Campaign;
using Client.Stage;
using Client.Ui;

/// <summary>StageListWindow's single steps, each on a bare registry scene of its own.</summary>
[Collection("Client")]
public sealed class StageListWindowMethodTests
{
    [Fact]
    public void ClickEnterStage()
    {
        using var s = new RegistryScene();
        var stage = Main.m_Stage = s.Add<Stage>();
        Main.m_MaterialItemManager = s.Add<MaterialItemManager>();
        var diff = s.Widget<UI_ID>(9299, active: false).SceneObject;
        Main.m_WorldMapWindow = s.Window<WorldMapWindow>();
        var list = s.Window<StageListWindow>();
        list.m_isVisible = true;
        // Areas hold ten floors, so floor 31 belongs to area 31 / 10 = 3 and is accepted, while
        // floor 99 would need area 9, which has no row here.
        s.Tables.m_WMT = [new WorldMapTable { m_Index = 3 }];
        // Starting from Raid makes the later Normal a result of the call and not a leftover
        // default.
        stage.m_StageType = StageType.Raid;
        var row = new StageStateTable { m_Floor = 31 };
        list.ClickEnterStage(row);
        Assert.Same(row, stage.m_CurSST);
        Assert.Equal(StageType.Normal, stage.m_StageType);
        Assert.False(list.m_isVisible);
        Assert.True(diff.ActiveSelf);

        // An area that is not open refuses with text 141 and changes nothing.
        s.Text(141, "area closed");
        list.m_isVisible = true;
        list.ClickEnterStage(new StageStateTable { m_Floor = 99 });
        Assert.Same(row, stage.m_CurSST);
        Assert.True(list.m_isVisible);
        Assert.True(s.Log.Contains("area closed"));
    }
}
