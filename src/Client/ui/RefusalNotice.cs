using Platform.Logging;

namespace Client.Ui;

/// <summary>
/// A server refusal the client has no text of its own for: the player reads one sentence with the server's code;
/// the handler's own tag goes to the log, never onto the screen.
/// </summary>
internal static class RefusalNotice
{
    public static string Text(string? result) => "The server refused the request (code " + result + ").";

    public static void Post(string tag, string? result)
    {
        Log.Debug("refused: " + tag + result);
        FloatingNotice.Post(Text(result));
    }
}
