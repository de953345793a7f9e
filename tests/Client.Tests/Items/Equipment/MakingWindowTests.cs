/*
 * Covers two MakingWindow calls without opening the window: adding to a material's held count and
 * pressing the make button. Both use a RegistryScene of their own, whose tables or log the test
 * then reads.
 */
using Platform.Scene;
using Platform.Ui;

namespace Client.Tests.Items.Equipment;

using Client.Battle;
using Client.Data;
using Client.Items;
using Client.Items.Equipment;
using Client.Lobby;

/// <summary>MakingWindow's single steps, each on a bare registry scene of its own.</summary>
[Collection("Client")]
public sealed class MakingWindowTests
{
    [Fact]
    public void AddMaterialItem()
    {
        using var s = new RegistryScene();
        s.Tables.m_MIT = [new MaterialItemTable { m_iIndex = 12, m_CurCnt = 3 }];
        var window = s.Add<MakingWindow>();
        window.AddMaterialItem(12, 4);
        // Index 99 is unknown and must be ignored without an exception, leaving 3 + 4 = 7.
        window.AddMaterialItem(99, 4);
        Assert.Equal(7, s.Tables.m_MIT[0]!.m_CurCnt);
    }

    [Fact]
    public void The_make_press_leaves_one_debug_line_and_no_warning()
    {
        using var s = new RegistryScene();
        var window = s.Add<MakingWindow>();

        window.ClickMakingBtn();
        // Runs two frames before the log is read, so lines written after the press are checked
        // too.
        s.Engine.StepFrames(2);

        Assert.DoesNotContain(s.Log.Lines, l => l.Level != Platform.Logging.LogLevel.Debug);
        Assert.True(s.Logged("makes nothing"));
    }
}
