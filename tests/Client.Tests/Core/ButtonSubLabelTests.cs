/*
 * Builds a small button tree in an engine of its own and checks that
 * CommonFuctions.ActiveSubBtnState colours only labels that carry the UI_ButtonDisableLink marker.
 */
using Platform;
using Platform.Ui;

namespace Client.Tests.Core;

using Client.Core;
using Client.Ui;

public sealed class ButtonSubLabelTests
{
    [Fact]
    public void Marked_labels_under_a_button_grey_out_while_it_is_disabled_inactive_ones_included()
    {
        using var engine = new Engine();
        var button = engine.Scene.CreateObject("btn").AddComponent<Button>();
        // Created inactive, so a search that skips inactive children would leave this label white.
        var marked = engine.Scene.CreateObject("caption", button.SceneObject, active: false);
        var markedLabel = marked.AddComponent<Label>();
        marked.AddComponent<UI_ButtonDisableLink>();
        var plainLabel = engine.Scene.CreateObject("plain", button.SceneObject).AddComponent<Label>();
        // A marker without a label beside it must be passed over without an exception.
        engine.Scene.CreateObject("markerOnly", button.SceneObject).AddComponent<UI_ButtonDisableLink>();

        button.IsEnabled = false;
        // Called after IsEnabled is set, because the colour follows the state found at the call.
        CommonFuctions.ActiveSubBtnState(button);
        Assert.Equal(new Platform.Rendering.Color(0.5f, 0.5f, 0.5f, 1f), markedLabel.Color);
        Assert.Equal(Platform.Rendering.Color.White, plainLabel.Color);

        button.IsEnabled = true;
        CommonFuctions.ActiveSubBtnState(button);
        Assert.Equal(Platform.Rendering.Color.White, markedLabel.Color);
    }
}
