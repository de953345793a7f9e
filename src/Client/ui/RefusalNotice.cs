using Platform.Logging;

namespace Client.Ui;

using Client.Core;

/// <summary>
/// A server refusal the client has no text of its own for: the player reads one sentence of the message texts, in
/// the chosen language, with the server's code when the reply carries one; the handler's own tag goes to the log,
/// never onto the screen.
/// </summary>
internal static class RefusalNotice
{
    /// <summary>"The server refused the request (code {0})."</summary>
    public const int CodedText = 20658;

    /// <summary>"The server refused the request.", for a reply without a code.</summary>
    public const int UncodedText = 20659;

    public static string Text(string? result) =>
        string.IsNullOrWhiteSpace(result) ? ErrorList.GetErrorText(UncodedText) : FloatingNotice.Text(CodedText, result);

    public static void Post(string tag, string? result)
    {
        Log.Debug("refused: " + tag + result);
        FloatingNotice.Post(Text(result));
    }
}
