using Platform.Scene;

namespace Platform.Ui;

/// <summary>
/// A widget that calls its handlers when clicked. A click reaches it only while it is live and <see cref="IsEnabled"/>;
/// every binding runs, in the order added.
/// </summary>
public class Button : Component, IPressable
{
    public bool IsEnabled { get; set; } = true;

    public List<ClickBinding> Bindings { get; set; } = new();

    public bool AcceptsPress => IsActiveAndEnabled && IsEnabled;

    /// <summary>Adds a handler: the named method on a component, or on the components of a scene object.</summary>
    public void AddBinding(object target, string method) => Bindings.Add(new ClickBinding(target, method));

    /// <summary>Clicks this button as a touch would (see <see cref="UiSystem.Click"/>).</summary>
    public bool Click() => Engine.Ui.Click(SceneObject);

    /// <summary>Runs the handlers; the UI sends it by name to the clicked object.</summary>
    public void OnClick()
    {
        if (AcceptsPress)
        {
            ClickBinding.InvokeAll(Bindings, Engine, this);
        }
    }

    protected internal override void OnCopied(Component source, CopyMap map) => Bindings = ClickBinding.CopyList(Bindings, map);
}
