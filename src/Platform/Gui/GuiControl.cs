namespace Platform.Gui;

/// <summary>
/// One control drawn in a GUI pass: its rectangle as the caller gave it (inside its group), its text, and its value
/// (a slider's value, a toggle's or a selection-grid entry's 1 when on, else 0).
/// </summary>
public readonly record struct GuiControl(GuiControlKind Kind, GuiRect Rect, string Text, float Value);
