using System.Globalization;

namespace DevServer.Game.Accounts;

/// <summary>The server's own test of a nickname; the client tests only its bad-word list and leaves length to the server.</summary>
internal static class NicknameRules
{
    public const int MinLength = 2;
    public const int MaxLength = 12;

    /// <summary>Jewels a nickname change costs; the client asks for at least this many before it sends.</summary>
    public const int ChangePrice = 300;

    /// <summary>The sender of the game's own mails.</summary>
    public const string GameSender = "Admin";

    public static bool IsWellFormed(string nickname)
    {
        var length = new StringInfo(nickname).LengthInTextElements;
        return length is >= MinLength and <= MaxLength
            && nickname.Trim().Length == nickname.Length
            // The name travels in reply columns of its own and of other players' replies.
            && ReplyText.IsSafeCell(nickname)
            // The game's own mails come from this name; no player may pass for the game.
            && !string.Equals(nickname, GameSender, StringComparison.OrdinalIgnoreCase);
    }
}
