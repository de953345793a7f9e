using System.Globalization;
using Platform.Logging;

namespace Client.Ui;

using Client.Core;

/// <summary>Plain notices that rise over the screen (the message box's floating kind).</summary>
internal static class FloatingNotice
{
    public static void Post(string text)
    {
        if (Main.m_MessageBoxManager is { } box)
        {
            box.Add_Message(GameMessageType.NorMessage, text);
        }
        else
        {
            Log.Warning("notice not shown (no message box): " + text);
        }
    }

    /// <summary>The message text of that number as a notice.</summary>
    public static void PostText(int textIndex) => Post(ErrorList.GetErrorText(textIndex));

    /// <summary>The message text of that number with its {0} filled, as a notice.</summary>
    public static void PostText(int textIndex, object argument) => Post(Text(textIndex, argument));

    /// <summary>The message text of that number with its {0} filled; a text whose placeholders do not fit stays as it stands.</summary>
    public static string Text(int textIndex, object argument) => Text(textIndex, new[] { argument });

    /// <summary>The message text of that number with its {0}, {1}, ... filled; a text whose placeholders do not fit stays as it stands.</summary>
    public static string Text(int textIndex, params object[] arguments)
    {
        var text = ErrorList.GetErrorText(textIndex);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, arguments);
        }
        catch (FormatException)
        {
            Log.Warning("message text " + textIndex + " does not take its value; shown as it stands");
            return text;
        }
    }
}
