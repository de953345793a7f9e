namespace Platform.Gui;

/// <summary>A component that draws immediate-mode controls in each GUI pass.</summary>
public interface IGuiSource
{
    void OnGui(ImmediateGui gui);
}
