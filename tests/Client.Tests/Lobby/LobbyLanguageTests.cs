/*
 * Runs a client from start-up to the lobby, choosing a language on the way, and compares the
 * captions found there. The language is confirmed before the guest signs in, and captions are read
 * only once the lobby state is reached.
 */
using DevServer.Game;
using Platform.Scene;
using Platform.Ui;

namespace Client.Tests.Lobby;

using Client.Core;
using Client.Ui;

/// <summary>The lobby's buttons read in the language the start-up was made in, as the names and notices do.</summary>
[Collection("Client")]
public sealed class LobbyLanguageTests
{
    [Theory]
    [InlineData(8101, "소환", "여관", "특별 소환")]
    [InlineData(8102, "Summon", "Inn", "Special Summon")]
    [InlineData(8103, "召喚", "宿屋", "特別召喚")]
    public async Task The_lobby_buttons_follow_the_chosen_language(int languageButton, string summon, string inn, string specialSummon)
    {
        await using var world = await StartupWorld.StartAsync(new GameOptions { ExistingNickname = "Traveller" });
        var client = world.Client;
        client.Until(() => client.IsVisible(languageButton), what: "the language window");
        client.Touch(languageButton);
        client.Touch(StartupWorld.LanguageOkButton);
        world.SignInAsGuest(1);
        world.Reach(LOBBYSTATE.LOBBY);

        Assert.Equal((summon, inn, specialSummon), (Caption(6101), Caption(6103), Caption(6188)));
        var lobby = UI_IDManager.FindInID<SceneObject>(StartupWorld.LobbyWindow)!;
        // Inactive objects are searched too, so hidden captions count. The check for a non-empty
        // list matters because the one after it would also pass on no captions at all.
        var captions = lobby.GetComponentsInChildren<UI_ID>(includeInactive: true).Where(id => id.m_ID is >= 20000 and <= 20700).ToList();
        Assert.NotEmpty(captions);
        Assert.DoesNotContain(captions, id => id.SceneObject.GetComponent<Label>()!.PlainText.Length == 0);
    }

    /// <summary>
    /// Reads the first label below the button, even a hidden one.
    /// </summary>
    private static string Caption(int button) => UI_IDManager.FindInID<SceneObject>(button)!.GetComponentInChildren<Label>(includeInactive: true)!.PlainText;
}
