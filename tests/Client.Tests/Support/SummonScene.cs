using Client.Tests.DevServer;
using Client.Tests.DevServer.Game;
using DevServer;
using DevServer.Game;

namespace Client.Tests.Support;

using Client.Core;
using Client.Data;
using Client.Lobby;
using Client.Net;
using Client.Ui;

/// <summary>
/// The shipped client (registry and windows, no start-up state machine) with the shipped tables and English texts,
/// pointed at a dev server of its own whose clock stands still until <see cref="Wait"/> moves both clocks, and
/// whose summon draws are seeded. <see cref="LogIn"/> signs a fresh account in and hands the login texts out.
/// </summary>
internal sealed class SummonScene : IDisposable
{
    private readonly string _mainKey = DevServerFixture.NewKey();
    private readonly string _battleKey = DevServerFixture.NewKey();
    private readonly string _fiveWinKey = DevServerFixture.NewKey();

    public SummonScene(GameOptions? options = null)
    {
        Server = new DevGameServer(new DevServerOptions { MainKey = _mainKey, ClanBattleKey = _battleKey, FiveWinKey = _fiveWinKey, Time = Clock });
        SampleGame.Register(Server, options ?? new GameOptions { ExistingNickname = "Summoner", SummonSeed = 11 });
        Server.StartAsync().GetAwaiter().GetResult();
        ErrorList.Clear();
        Client = new ClientScene(
            settings => ServerSettings.PointAt(settings, Server, _mainKey, _battleKey, _fiveWinKey),
            windowsOnly: _ => Main.m_UserData!.m_SelectedLanguageIndex = 1);
        Shipped.Tables(Tables);
        Shipped.Texts();
        Client.Frames();
    }

    public StillClock Clock { get; } = new(SampleGameServer.Start);

    public DevGameServer Server { get; }

    public ClientScene Client { get; }

    public GameTableManager Tables => Main.m_GameTableManager!;

    public UserData Data => Main.m_UserData!;

    public SummonManager Manager => Main.m_SummonManager!;

    public List<CharInvenData> Roster => Main.m_CharacterManager!.m_CharInven;

    public PHPServerLayer MainLayer => Main.m_PHPServerLayer!;

    /// <summary>The texts of every floating notice shown so far.</summary>
    public IReadOnlyList<string> Notices
    {
        get
        {
            Client.Frames(3);
            return [.. Main.m_RewardTextManager!.m_RewardTextList.Select(t => t.m_MessageLabel?.PlainText ?? string.Empty)];
        }
    }

    public SummonStoneTable Stone(int grade) => Tables.Find_SUT_Table(grade)!;

    /// <summary>Signs in as a fresh account (or again as the last one) and hands the login texts to their owners.</summary>
    public void LogIn(string? signInId = null)
    {
        SignInId = signInId ?? SampleGameFixture.NewSignInId();
        var outcome = new RequestOutcome();
        var login = Main.m_UserData!.StartRoutine(SignedInScene.LoginRequest(SignInId, outcome));
        Client.Until(() => login is null || login.IsDone, 20, "the login ends");
        Assert.Equal("1", outcome.Result);
        Data.InitServerData();
    }

    public string SignInId { get; private set; } = "";

    /// <summary>Moves the server's clock and the client's copy of it, and runs the frames of that time.</summary>
    public void Wait(double seconds)
    {
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Main.m_ServerTime += seconds;
        Client.Seconds(seconds);
    }

    /// <summary>Steps frames until no request is in flight on the main layer, and one more.</summary>
    public void Settle()
    {
        Client.Until(() => !MainLayer.m_isSending, 20, "the main layer is free");
        Client.Frames();
    }

    public void Finish(Platform.Routines.Routine? routine)
    {
        Client.Until(() => routine is null || routine.IsDone, 20, "the request ends");
        Client.Frames();
    }

    public IReadOnlyList<RecordedRequest> Sent(string command) => Server.Requests.Of(ServerLayer.Main, command);

    /// <summary>Answers the command with exactly this reply from now on.</summary>
    public void Answer(string command, string result, string payload) =>
        Server.Register(ServerLayer.Main, command, (_, _) => new CommandReply(command, result, payload));

    /// <summary>Heroes with no server record, so that the roster holds <paramref name="count"/> in all.</summary>
    public void FillRoster(int count)
    {
        for (var unique = 5000; Roster.Count < count; unique++)
        {
            Main.m_CharacterManager!.AddInvenChar(new CharInvenData { m_CharIndex = 1, m_UniqueIndex = unique, m_CurGrade = 3 });
        }
    }

    public void Dispose()
    {
        Client.Dispose();
        Server.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }
}
