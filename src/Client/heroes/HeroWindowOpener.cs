using Platform.Logging;

namespace Client.Heroes;

using Client.Data;
using Client.Ui;

/// <summary>
/// Opens a hero window of another subsystem for one hero through its "OpenWindow(hero)" call. The call is found
/// by name, so a window that cannot open for a hero yet only logs.
/// </summary>
internal static class HeroWindowOpener
{
    private const string OpenCall = "OpenWindow";

    public static void Open(GameWindow? window, CharInvenData hero)
    {
        var open = window?.GetType().GetMethod(OpenCall, [typeof(CharInvenData)]);
        if (open is null)
        {
            Log.Warning((window?.GetType().Name ?? "a hero window") + " cannot open for a hero yet");
            return;
        }

        open.Invoke(window, [hero]);
    }
}
