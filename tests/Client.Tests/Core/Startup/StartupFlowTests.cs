/*
 * Drives the client from its first window against a development server, using touches and typed
 * text as a player would. One path has an existing nickname and ends in the lobby; the other has
 * none and goes through intro and nickname entry to the tutorial stage. Both check the commands
 * the server received, in order, and the keys sent with them. Each step waits for a window or
 * state before it acts, so the order of the calls matters.
 */
using DevServer.Game;

namespace Client.Tests.Core.Startup;

using Client.Core;
using Client.Stage;

/// <summary>The whole start as a newcomer goes through it: language, sign-in, server, login, the first requests, then lobby or intro.</summary>
[Collection("Client")]
public sealed class StartupFlowTests
{
    /// <summary>
    /// Keys are compared in order. A request's own fields go between UserID and the two login keys.
    /// </summary>
    private static readonly string[] SignedKeys = ["select", "UserID", "UserIDLoginKey", "LoginKey"];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task An_account_with_a_nickname_logs_in_sends_the_first_requests_in_order_and_reaches_the_lobby(bool clanMember)
    {
        await using var world = await StartupWorld.StartAsync(new GameOptions { ExistingNickname = "Veteran", ClanMember = clanMember });
        var client = world.Client;

        // A first start has no language file: nothing goes on until a language is confirmed.
        client.Until(() => client.IsVisible(StartupWorld.LanguageWindow), what: "the language window");
        // A second passes with no input, so a start-up that went on by itself would show its
        // sign-in page or send a command.
        client.Seconds(1);
        Assert.False(client.IsVisible(StartupWorld.SignInPage));
        Assert.Empty(world.Commands);

        world.ChooseEnglish();
        client.Until(() => client.IsVisible(StartupWorld.SignInPage), what: "the sign-in page");
        Assert.Equal(LOBBYSTATE.LOGIN, world.State);
        world.SignInAsGuest(1);
        world.Reach(LOBBYSTATE.LOBBY);

        // A clan member's extra request comes directly after login and pushes the others back by
        // one.
        string[] first = clanMember
            ? ["login", "myclaninfo", "getcharinven", "getmaillist", "getfarminfo"]
            : ["login", "getcharinven", "getmaillist", "getfarminfo"];
        // Only the beginning is compared, as the lobby may send more afterwards; the count below
        // rules out a repeated clan request.
        Assert.Equal(first, world.Commands.Take(first.Length));
        Assert.Equal(clanMember ? 1 : 0, world.Commands.Count(c => c == "myclaninfo"));
        Assert.Equal(["select", "GoogleID", "GoogleUserNickName", "UserNickName", "UserIDLoginKey", "LoginKey"], world.KeysOf("login"));
        Assert.Equal(SignedKeys, world.KeysOf("getcharinven"));
        Assert.Equal(SignedKeys, world.KeysOf("getmaillist"));
        Assert.Equal(SignedKeys, world.KeysOf("getfarminfo"));
        if (clanMember)
        {
            // Splices the clan field in after the second key: select, UserID, ClanIndex,
            // UserIDLoginKey, LoginKey.
            Assert.Equal([.. SignedKeys[..2], "ClanIndex", .. SignedKeys[2..]], world.KeysOf("myclaninfo"));
        }

        Assert.True(client.Logged("ChangeLobbyState LOBBY"));
        client.Until(() => client.IsVisible(StartupWorld.LobbyWindow), what: "the lobby window");
        Assert.False(client.IsVisible(1400));
        Assert.False(client.IsVisible(1000));
        Assert.Equal("Veteran", Main.m_UserData!.m_UserInfo.m_NickName);
        Assert.NotEmpty(Main.m_CharacterManager!.m_CharInven);
        Assert.False(Main.m_MustUpdate);
    }

    [Fact]
    public async Task A_fresh_account_sees_the_intro_creates_its_nickname_and_enters_the_tutorial_battle()
    {
        await using var world = await StartupWorld.StartAsync(new GameOptions());
        var client = world.Client;
        world.ChooseEnglish();
        world.SignInAsGuest(1);
        world.Reach(LOBBYSTATE.INTRO);
        // The whole list is compared here, not just its start: nothing more may be sent before the
        // nickname is created.
        Assert.Equal(["login", "getcharinven", "getmaillist", "getfarminfo"], world.Commands);
        Assert.True(Main.m_TalkWindowManager!.m_isVisible);
        Assert.False(client.IsVisible(1400));

        // The intro plays speech by speech; its end moves on to the nickname.
        for (var taps = 0; taps < 50 && world.State == LOBBYSTATE.INTRO; taps++)
        {
            client.Touch(StartupWorld.TalkTouchArea);
        }

        world.Reach(LOBBYSTATE.CREATENICKNAME);
        client.Until(() => client.IsVisible(StartupWorld.NicknameInput), what: "the nickname window");
        client.Type(StartupWorld.NicknameInput, "Newcomer");
        client.Touch(StartupWorld.NicknameOk);
        world.Reach(LOBBYSTATE.STAGE);

        // Creating the nickname must be the last command sent by the time the stage is reached.
        Assert.Equal("createnickname", world.Commands[^1]);
        Assert.Equal(["select", "UserID", "NickName", "RecomCode", "UserIDLoginKey", "LoginKey"], world.KeysOf("createnickname"));
        Assert.Equal("Newcomer", Main.m_UserData!.m_UserInfo.m_NickName);
        // The tutorial is told apart by its floor only; its stage type is the normal one.
        Assert.Equal(Stage.TutorialFloor, Main.m_Stage!.GetCurStageTable().m_Floor);
        Assert.Equal(StageType.Normal, Main.m_Stage.m_StageType);
        Assert.True(world.Lobby.m_FirstLogin);
    }
}
