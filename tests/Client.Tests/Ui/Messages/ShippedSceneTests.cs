
/*
 * Loads the client scene and checks the widget numbers and object paths of the message box and
 * reward texts.
 */
namespace Client.Tests.Ui.Messages;

using Client.Data;
using Client.Ui;

[Collection("Client")]
public sealed class ShippedSceneTests
{
    [Fact]
    public void The_shipped_scene_has_the_message_widgets_once_each_and_the_managers_below_main()
    {
        using var scene = new ClientScene();
        var ids = scene.Engine.Scene.FindAll<UI_ID>().Select(i => i.m_ID).ToList();
        foreach (var id in (int[])[1300, 1301, 1302, 1303, 1304, 7300, 7301, 7399])
        {
            // Exactly one is required, so a number used twice fails just as a missing one does.
            Assert.True(ids.Count(i => i == id) == 1, "widget number " + id + " is on " + ids.Count(i => i == id) + " objects");
        }

        // The path pins the parent as well: a manager moved out from under Main is not found.
        Assert.NotNull(scene.Engine.Scene.Find("Main/MessageBoxManager")?.GetComponent<MessageBoxManager>());
        Assert.NotNull(scene.Engine.Scene.Find("Main/RewardTextManager")?.GetComponent<RewardTextManager>());
        Assert.NotNull(scene.Engine.Scene.Find("Main/UserData")?.GetComponent<UserData>());
    }
}
