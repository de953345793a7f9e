namespace Platform.Gui;

/// <summary>What one recorded control of a GUI pass is.</summary>
public enum GuiControlKind
{
    Group,
    Box,
    Button,
    Label,
    SelectionGrid,
    HorizontalSlider,
    Toggle,
}
