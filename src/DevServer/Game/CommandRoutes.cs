namespace DevServer.Game;

/// <summary>Where one module registers its commands; the routes keep which module answers which word.</summary>
internal sealed class CommandRoutes(CommandTable table, GameModule module, List<Route> routes)
{
    /// <summary>Registers every module's commands in <paramref name="table"/> and tells which module answers which word.</summary>
    /// <exception cref="ArgumentException">The nickname setting would break the reply columns.</exception>
    public static IReadOnlyList<Route> Register(CommandTable table, GameOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (options.ExistingNickname is { } name && !ReplyText.IsSafeCell(name))
        {
            throw new ArgumentException("The nickname setting must not hold a grave accent, an ampersand or a control character.", nameof(options));
        }

        var tables = SampleTables.Load(options.TableDirectory ?? SampleTables.DefaultDirectory);
        var routes = new List<Route>();
        foreach (var module in SampleGame.Modules)
        {
            module.Register(new CommandRoutes(table, module, routes), tables, options);
        }

        return routes;
    }

    /// <summary>A request whose user id and login key do not match a logged-in account gets "keyerror".</summary>
    public void Signed(string word, SignedCommand body, ServerLayer layer = ServerLayer.Main) =>
        Add(layer, word, WithAccount(body, static (book, request) => book.Authenticate(request)));

    /// <summary>The account is the one the envelope's signed keys name, whatever "UserID" the request carries.</summary>
    public void SignedByLoginKeys(ServerLayer layer, string word, SignedCommand body) =>
        Add(layer, word, WithAccount(body, static (book, request) => book.AuthenticateByLoginKeys(request)));

    /// <summary>A word of the five-win layer: signed by the login keys, its user and server claims checked against the session.</summary>
    public void FiveWin(string word, SignedCommand body) => SignedByLoginKeys(ServerLayer.FiveWin, word, FiveWinSession.Checked(body));

    /// <summary>A command that needs no account ("login" makes or finds it).</summary>
    public void Open(ServerLayer layer, string word, CommandHandler handler) => Add(layer, word, handler);

    private static CommandHandler WithAccount(SignedCommand body, Func<AccountBook, IReadOnlyDictionary<string, string?>, Account?> authenticate) =>
        (request, state) =>
        {
            var book = state.Get<AccountBook>();
            return authenticate(book, request) is { } account
                ? body(new GameRequest(request, account, book, state.Time.GetUtcNow()))
                : CommandReply.KeyError();
        };

    private void Add(ServerLayer layer, string word, CommandHandler handler)
    {
        table.Register(layer, word, handler);
        routes.Add(new Route(layer, word, module));
    }
}
