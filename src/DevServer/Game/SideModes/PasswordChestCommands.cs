namespace DevServer.Game.SideModes;

using DevServer.Game.Campaign;
using DevServer.Game.Modes;

/// <summary>
/// The password chest: a game costs one chest, its code is drawn from the modes' seeded source and never leaves
/// the server; each guess is judged digit by digit, and a found code pays the reward of its kind.
/// </summary>
internal sealed class PasswordChestCommands(SampleTables tables)
{
    public const int Digits = 4;

    /// <summary>The jewels of a found code by "MaxTryCnt" (2 to 6): fewer guesses, more reward.</summary>
    public static readonly IReadOnlyDictionary<int, int> Rewards = new Dictionary<int, int> { [6] = 2, [5] = 4, [4] = 6, [3] = 80, [2] = 200 };

    /// <summary>The state of each guessed digit: 2 right place, 1 elsewhere in the code, 0 absent.</summary>
    public static int[] Judge(int[] code, int[] guess) =>
        [.. guess.Select((d, i) => code[i] == d ? 2 : code.Contains(d) ? 1 : 0)];

    public static bool TryReadGuess(string text, out int[] digits)
    {
        var parts = text.Split(',');
        digits = [.. parts.Select(p => p.Length == 1 && p[0] is >= '0' and <= '9' ? p[0] - '0' : -1)];
        return parts.Length == Digits && digits.All(d => d >= 0);
    }

    /// <summary>"startpasswordchest": a chest owned, no game running and a kind the table knows.</summary>
    public CommandReply Start(GameRequest r)
    {
        var a = r.Account;
        var side = a.SideModes;
        if (!r.TryInt("MaxTryCnt", out var kind) || !Rewards.TryGetValue(kind, out var reward)
            || a.Campaign.PasswordChests < 1 || side.Chest is { Running: true })
        {
            return CommandReply.Of(ResultCode.Fail);
        }

        a.Campaign.PasswordChests--;
        side.Chest = new ChestGame(DrawCode(), kind + 1, reward);
        return CommandReply.Ok(StartRow(a.UserId, a.Campaign.PasswordChests, side.Chest.Left, side.Chest.Allowed));
    }

    /// <summary>"trypasswordchest": four digits against the running game.</summary>
    public static CommandReply Try(GameRequest r)
    {
        var a = r.Account;
        if (a.SideModes.Chest is not { Running: true } game || !TryReadGuess(r.Text("ClientPassword"), out var guess))
        {
            return CommandReply.Of(ResultCode.Fail);
        }

        var states = Judge(game.Code, guess);
        var row = ReplyText.List([.. guess, .. states]);
        game.Results.Add(row);
        game.Left--;
        game.Found = states.All(s => s == 2);
        if (game.Found)
        {
            a.Jewels += game.Reward;
        }

        return CommandReply.Ok(TryRow(a.UserId, game.Left, row, game.Found, game.Found ? game.Reward : 0));
    }

    /// <summary>Columns 60 to 62 of the login: a running game's guesses left and allowed and its result rows, each after '^'.</summary>
    public static (string Left, string Allowed, string History) LoginColumns(ChestGame? game) =>
        game is { Running: true }
            ? (ReplyText.Num(game.Left), ReplyText.Num(game.Allowed), string.Concat(game.Results.Select(x => "^" + x)))
            : ("0", "0", "");

    // Four different digits, so each guessed digit has one state.
    private int[] DrawCode()
    {
        var digits = Enumerable.Range(0, 10).ToList();
        var code = new int[Digits];
        for (var i = 0; i < Digits; i++)
        {
            var k = tables.ModeDraws.Next(digits.Count);
            code[i] = digits[k];
            digits.RemoveAt(k);
        }

        return code;
    }

    /// <summary>The start's row: the chests held, the tries left and allowed.</summary>
    internal static string StartRow(string userId, long chests, int left, int allowed) =>
        ReplyText.Row(userId, ReplyText.Num(chests), ReplyText.Num(left), ReplyText.Num(allowed));

    /// <summary>A guess's row: the tries left, the guess with its states (as a list), whether it found the code and the reward paid.</summary>
    internal static string TryRow(string userId, int left, string guessAndStates, bool found, int reward) =>
        ReplyText.Row(userId, ReplyText.Num(left), guessAndStates, found ? "1" : "0", ReplyText.Num(reward));
}
