namespace DevServer.Game.Accounts;

using DevServer.Game.Modes;

/// <summary>Login, nicknames, the tutorial upload and the clock.</summary>
internal sealed class AccountCommands(SampleTables tables, GameOptions options)
{
    public const string SignInIdKey = "GoogleID";
    private const int TutorialFlagCount = 30;

    /// <summary>"login": the sign-in id picks the account (made on first use); the reply hands out a new login key.</summary>
    public CommandReply Login(IReadOnlyDictionary<string, string?> request, DevServerState state)
    {
        if (request.GetValueOrDefault(SignInIdKey) is not { Length: > 0 } signInId)
        {
            return CommandReply.Of(ResultCode.Fail);
        }

        var now = state.Time.GetUtcNow();
        var account = state.Get<AccountBook>().SignIn(signInId, tables, options, now);
        return CommandReply.Ok(ReplyText.Row(LoginColumns.Build(account, tables, now)));
    }

    /// <summary>"createnickname": once per account; a recommender code, when given, must be another account's.</summary>
    public CommandReply CreateNickname(GameRequest r)
    {
        var name = r.Text("NickName");
        if (r.Account.Nickname.Length > 0 || !NicknameRules.IsWellFormed(name))
        {
            return CommandReply.Of(ResultCode.Fail);
        }

        if (IsTaken(r, name))
        {
            return CommandReply.Of(ResultCode.NicknameTaken);
        }

        var code = r.Text("RecomCode");
        if (code.Length > 0
            && (!int.TryParse(code, out var index) || r.Accounts.OfRecommendationCode(index) is not { } recommender || recommender == r.Account))
        {
            return CommandReply.Of(ResultCode.BadRecommender);
        }

        r.Accounts.Rename(r.Account, name);
        return CommandReply.Ok(ReplyText.Row(r.Account.UserId, name));
    }

    /// <summary>"changenickname": takes the price in jewels and answers the new name and jewel total.</summary>
    public CommandReply ChangeNickname(GameRequest r)
    {
        var name = r.Text("NickName");
        if (r.Account.Nickname.Length == 0 || r.Account.Jewels < NicknameRules.ChangePrice || !NicknameRules.IsWellFormed(name))
        {
            return CommandReply.Of(ResultCode.Fail);
        }

        if (IsTaken(r, name))
        {
            return CommandReply.Of(ResultCode.NicknameTaken);
        }

        r.Account.Jewels -= NicknameRules.ChangePrice;
        r.Accounts.Rename(r.Account, name);
        return CommandReply.Ok(ReplyText.Row(r.Account.UserId, name, ReplyText.Num(r.Account.Jewels)));
    }

    // The sample players appear beside the accounts in friends, clans, PvP and rankings: their names are held too.
    private bool IsTaken(GameRequest r, string name) =>
        r.Accounts.IsNicknameTaken(name)
        || tables.SamplePlayers.All.Any(p => string.Equals(p.Nickname, name, StringComparison.OrdinalIgnoreCase));

    /// <summary>"summittutorial": keeps the seen flags for the next login reply.</summary>
    public static CommandReply SummitTutorial(GameRequest r)
    {
        var state = r.Text("TutorialState");
        var flags = state.Split(',');
        if (flags.Length > TutorialFlagCount || flags.Any(f => f is not ("0" or "1")))
        {
            return CommandReply.Of(ResultCode.Fail);
        }

        r.Account.TutorialState = state;
        return CommandReply.Ok();
    }

    /// <summary>"getservertime": column 1 is the server's clock in seconds.</summary>
    public static CommandReply GetServerTime(GameRequest r) =>
        CommandReply.Ok(ReplyText.Row(r.Account.UserId, ReplyText.Num(ServerClock.Seconds(r.Now))));
}
