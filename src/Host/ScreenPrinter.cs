using System.Text;
using Platform;
using Platform.Scene;
using Platform.Ui;

namespace Host;

/// <summary>
/// What a person would see, as stable plain text: each visible window (a panel directly under the UI root's
/// own panels) with its visible labels, buttons and inputs in hierarchy order: name (a number, a list row
/// "LIST:ROW", a button in a row or numbered widget "NAME.K", else "-"), kind, plain text.
/// </summary>
internal static class ScreenPrinter
{
    public static string Print(Engine engine)
    {
        var sb = new StringBuilder();
        var root = engine.Ui.Root;
        if (root is null)
        {
            return "screen: no UI root" + Environment.NewLine;
        }

        var windows = 0;
        foreach (var window in Windows(root))
        {
            windows++;
            sb.Append("window ").Append(IdOf(window)).Append(' ').Append(window.Name).AppendLine();
            AppendWidgets(window, sb);
        }

        if (windows == 0)
        {
            sb.AppendLine("screen: no visible window");
        }

        return sb.ToString();
    }

    public static string IdOf(SceneObject obj) => WidgetNames.NameOf(obj);

    private static List<SceneObject> Windows(SceneObject root)
    {
        var found = new List<SceneObject>();
        foreach (var child in root.Children)
        {
            Collect(child, found);
        }

        return found;

        static void Collect(SceneObject obj, List<SceneObject> into)
        {
            if (!UiSystem.IsVisible(obj))
            {
                return;
            }

            if (obj.GetComponent<Panel>() is { Enabled: true })
            {
                into.Add(obj);
                return;
            }

            foreach (var child in obj.Children)
            {
                Collect(child, into);
            }
        }
    }

    private static void AppendWidgets(SceneObject obj, StringBuilder sb)
    {
        if (!UiSystem.IsVisible(obj))
        {
            return;
        }

        var line = Describe(obj);
        if (line is not null)
        {
            sb.Append("  ").Append(line).AppendLine();
        }

        foreach (var child in obj.Children)
        {
            AppendWidgets(child, sb);
        }
    }

    private static string? Describe(SceneObject obj)
    {
        var id = IdOf(obj);
        if (obj.GetComponent<InputField>() is { } input)
        {
            return id + " input " + Quote(input.Text);
        }

        // A toggle that is also a button prints as a toggle, with its state.
        if (obj.GetComponent<Toggle>() is { } toggle)
        {
            return id + " toggle " + (toggle.Value ? "on" : "off") + " " + Quote(obj.GetComponentInChildren<Label>()?.PlainText ?? obj.Name);
        }

        if (obj.GetComponent<Button>() is { } button)
        {
            var label = obj.GetComponentInChildren<Label>();
            return id + " button" + (button.IsEnabled ? string.Empty : " (disabled)") + " " + Quote(label?.PlainText ?? obj.Name);
        }

        if (obj.GetComponent<Label>() is { } l && l.Enabled && !IsButtonCaption(obj))
        {
            return id + " label " + Quote(l.PlainText);
        }

        return null;
    }

    // A label inside a button is printed with the button.
    private static bool IsButtonCaption(SceneObject obj) => obj.Parent?.GetComponent<Button>() is not null;

    private static string Quote(string text) => "\"" + text.Replace("\r", string.Empty, StringComparison.Ordinal).Replace("\n", "\\n", StringComparison.Ordinal) + "\"";
}
