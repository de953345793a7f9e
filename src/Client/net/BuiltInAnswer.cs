namespace Client.Net;

/// <summary>
/// What a layer shows for one of the four answers every layer gives itself: a floating notice ("error")
/// or a box that quits the application when confirmed ("banuser", "hackbantime", "keyerror").
/// The text is either given (<see cref="Text"/>) or a message text number (<see cref="ErrorTextCode"/>).
/// </summary>
public sealed class BuiltInAnswer
{
    /// <summary>Message text shown for "hackbantime".</summary>
    public const int HackBanTimeText = 298;

    /// <summary>Message text shown for "keyerror".</summary>
    public const int KeyErrorText = 118;

    private BuiltInAnswer(string command, bool quitsApp, string? text, int errorTextCode)
    {
        Command = command;
        QuitsApp = quitsApp;
        Text = text;
        ErrorTextCode = errorTextCode;
    }

    public static IReadOnlyList<string> Commands { get; } = ["error", "banuser", "hackbantime", "keyerror"];

    public string Command { get; }

    /// <summary>True for a box of kind <c>ExitApp</c>; false for a <c>NorMessage</c> floating notice.</summary>
    public bool QuitsApp { get; }

    /// <summary>The exact text, or null when the text is <see cref="ErrorTextCode"/>'s.</summary>
    public string? Text { get; }

    /// <summary>The message text number, or 0 when <see cref="Text"/> is given.</summary>
    public int ErrorTextCode { get; }

    /// <summary>The answer for a built-in command word, or null for any other word.</summary>
    public static BuiltInAnswer? For(ServerReply reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        return reply.Command switch
        {
            "error" => new BuiltInAnswer(reply.Command, false, reply.Payload, 0),
            "banuser" => new BuiltInAnswer(reply.Command, true, "ban user  ." + reply.Payload, 0),
            "hackbantime" => new BuiltInAnswer(reply.Command, true, null, HackBanTimeText),
            "keyerror" => new BuiltInAnswer(reply.Command, true, null, KeyErrorText),
            _ => null,
        };
    }

    /// <summary>The text to show, looking a numbered text up with <paramref name="errorText"/> (<c>ErrorList.GetErrorText</c>).</summary>
    public string ResolveText(Func<int, string> errorText)
    {
        ArgumentNullException.ThrowIfNull(errorText);
        return Text ?? errorText(ErrorTextCode);
    }
}
