/*
 * Tests closing the window, the lookup of the skill toggles and the stage intro, each in a
 * RegistryScene disposed at the end of the test. Widgets are registered under numeric ids before
 * the window is created, and the window is then expected to work on those same widgets.
 */
using Platform.Scene;
using Platform.Ui;

namespace Client.Tests.Battle;

using Client.Battle;
using Client.Data;
using Client.Items;
using Client.Lobby;
using Client.Stage;
using Client.Ui;

/// <summary>StageWindowManager's single steps, each on a bare registry scene of its own.</summary>
[Collection("Client")]
public sealed class StageWindowManagerTests
{
    [Fact]
    public void CloseWindow()
    {
        using var s = new RegistryScene();
        var bg = s.Widget<UI_ID>(8531).SceneObject;
        // Gives the background a child, so that the count of 0 below proves CloseWindow emptied
        // it.
        s.Engine.Scene.CreateObject("backdrop", bg);
        var window = s.Window<StageWindowManager>();
        window.m_isVisible = true;
        window.CloseWindow();
        Assert.False(window.m_isVisible);
        Assert.Equal(0, bg.ChildCount);
    }

    [Fact]
    public void M_SkillAutoToggle()
    {
        using var s = new RegistryScene();
        var toggles = Enumerable.Range(0, 4).Select(k => s.Widget<Toggle>(8560 + k)).ToArray();
        // The order counts too: toggle k is the widget with id 8560 + k.
        Assert.Equal(toggles, s.Window<StageWindowManager>().m_SkillAutoToggle);
    }

    [Fact]
    public void ShowStageIntro()
    {
        using var s = new RegistryScene();
        var label = s.Widget<Label>(4901);
        var panel = s.Widget<Panel>(4900, active: false);
        // Starts hidden and faint, so both the alpha and the activation must come from
        // ShowStageIntro.
        panel.Alpha = 0.2f;
        var stage = Main.m_Stage = s.Add<Stage>();
        var window = s.Window<StageWindowManager>();
        stage.m_StageType = StageType.PrivateAzit;
        window.ShowStageIntro();
        Assert.Equal("Solo Conquer", label.Text);
        Assert.Equal(1f, panel.Alpha);
        Assert.True(panel.SceneObject.ActiveSelf);

        s.Tables.m_WMT = [new WorldMapTable { m_Index = 15, m_Name = ["", "Forest", "", ""] }];
        stage.m_StageType = StageType.Normal;
        // The sub-index counts from 0 and is shown from 1, so 2 becomes "Forest-3"; the name is
        // entry 1 of the map's row.
        stage.m_CurSST = new StageStateTable { m_Floor = 152, m_MapSubIndex = 2 };
        window.ShowStageIntro();
        Assert.Equal("[Normal] Forest-3", label.Text);
    }
}
