using System.Globalization;
using System.Text;
using Platform;
using Platform.Gui;

namespace Host;

/// <summary>
/// The host's side of a scene's immediate-mode GUI: "touch gui:TEXT" presses a button, a selection-grid entry or a
/// toggle of that text, "type gui:slider VALUE" sets the pass's slider, and "screen" prints the last pass.
/// </summary>
internal static class GuiCommands
{
    public const string Prefix = "gui:";

    public static void Press(Engine engine, string text, Action<string> say)
    {
        if (Gui(engine, say) is { } gui)
        {
            gui.Press(text, taken =>
            {
                if (!taken)
                {
                    say("no GUI control \"" + text + "\" took the touch");
                }
            });
        }
    }

    /// <summary>"slider VALUE".</summary>
    public static void Type(Engine engine, string rest, Action<string> say)
    {
        var parts = rest.Split(' ', 2, StringSplitOptions.TrimEntries);
        if (parts.Length != 2 || parts[0] != "slider"
            || !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value))
        {
            say("type gui:slider needs a number");
            return;
        }

        Gui(engine, say)?.SetSlider(value);
    }

    /// <summary>One line per control of the last pass: kind, text, rectangle (inside its group), and a value where it has one.</summary>
    public static string Print(Engine engine)
    {
        if (ImmediateGui.Find(engine) is not { } gui)
        {
            return "screen: no GUI" + Environment.NewLine;
        }

        var sb = new StringBuilder();
        foreach (var c in gui.Controls)
        {
            sb.Append("gui ").Append(KindName(c.Kind)).Append(" \"").Append(c.Text).Append("\" ").Append(c.Rect);
            switch (c.Kind)
            {
                case GuiControlKind.HorizontalSlider:
                    sb.Append(' ').Append(c.Value.ToString("0.00", CultureInfo.InvariantCulture));
                    break;
                case GuiControlKind.Toggle:
                case GuiControlKind.SelectionGrid:
                    sb.Append(c.Value != 0f ? " on" : " off");
                    break;
            }

            sb.AppendLine();
        }

        return sb.ToString();
    }

    private static string KindName(GuiControlKind kind) => kind switch
    {
        GuiControlKind.Group => "group",
        GuiControlKind.Box => "box",
        GuiControlKind.Button => "button",
        GuiControlKind.Label => "label",
        GuiControlKind.SelectionGrid => "grid",
        GuiControlKind.HorizontalSlider => "slider",
        GuiControlKind.Toggle => "toggle",
        _ => "control",
    };

    private static ImmediateGui? Gui(Engine engine, Action<string> say)
    {
        var gui = ImmediateGui.Find(engine);
        if (gui is null)
        {
            say("this scene has no GUI");
        }

        return gui;
    }
}
