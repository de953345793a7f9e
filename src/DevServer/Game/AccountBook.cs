using System.Security.Cryptography;

namespace DevServer.Game;

/// <summary>The accounts of one server, by sign-in id, user id and nickname, and the login keys they hold.</summary>
internal sealed class AccountBook
{
    public const string UserIdKey = "UserID";
    public const string UserIdLoginKey = "UserIDLoginKey";
    public const string LoginKeyKey = "LoginKey";

    private const int FirstUserIndex = 10001;

    private readonly Dictionary<string, Account> _bySignIn = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Account> _byUserId = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Account> _byNickname = new(StringComparer.OrdinalIgnoreCase);

    public IEnumerable<Account> All => _byUserId.Values;

    /// <summary>The account of <paramref name="signInId"/>, made on its first login, with a fresh login key.</summary>
    public Account SignIn(string signInId, SampleTables tables, GameOptions options, DateTimeOffset now)
    {
        if (!_bySignIn.TryGetValue(signInId, out var account))
        {
            account = NewAccount.Create(signInId, FirstUserIndex + _bySignIn.Count, tables, options, now);
            _bySignIn.Add(signInId, account);
            _byUserId.Add(account.UserId, account);
            if (options.ExistingNickname is { Length: > 0 } name)
            {
                // Every new account gets the setting's name; only the first one holds it against others.
                account.Nickname = name;
                _byNickname.TryAdd(name, account);
            }
        }

        account.LoginKey = NewLoginKey(account.LoginKey);
        account.LastLogin = now;
        return account;
    }

    /// <summary>
    /// The account whose user id and current login key the request carries (the envelope adds both), or null.
    /// </summary>
    public Account? Authenticate(IReadOnlyDictionary<string, string?> request) =>
        request.GetValueOrDefault(UserIdKey) is { } userId && request.GetValueOrDefault(UserIdLoginKey) == userId
            ? AuthenticateByLoginKeys(request)
            : null;

    /// <summary>
    /// The account that the envelope's signed keys name, whatever "UserID" the request carries: the id under
    /// "UserIDLoginKey" and that account's current login key; or null.
    /// </summary>
    public Account? AuthenticateByLoginKeys(IReadOnlyDictionary<string, string?> request)
    {
        if (request.GetValueOrDefault(UserIdLoginKey) is not { } userId
            || !_byUserId.TryGetValue(userId, out var account)
            || account.LoginKey < 0)
        {
            return null;
        }

        return request.GetValueOrDefault(LoginKeyKey) == ReplyText.Num(account.LoginKey) ? account : null;
    }

    public Account? OfUserId(string userId) => _byUserId.GetValueOrDefault(userId);

    public Account? OfRecommendationCode(int code) => All.FirstOrDefault(a => a.UserIndex == code);

    public bool IsNicknameTaken(string nickname) => _byNickname.ContainsKey(nickname);

    public void Rename(Account account, string nickname)
    {
        if (_byNickname.TryGetValue(account.Nickname, out var holder) && holder == account)
        {
            _byNickname.Remove(account.Nickname);
        }

        account.Nickname = nickname;
        _byNickname.Add(nickname, account);
    }

    private static int NewLoginKey(int previous)
    {
        int key;
        do
        {
            key = RandomNumberGenerator.GetInt32(1, int.MaxValue);
        }
        while (key == previous);

        return key;
    }
}
