/*
 * Checks that entering a battle hides each window whose ClosedAtBattleEntry is true and leaves
 * another one open. All windows are made visible first, then the lobby is put in the STAGE state
 * and its FSM routine runs for two frames. The state must be set before the routine starts, as the
 * routine acts on it.
 */
namespace Client.Tests.Core;

using Client.Core;
using Client.Ui;

/// <summary>The lobby's battle entry closes the windows that declare it, whoever owns them.</summary>
[Collection("Client")]
public sealed class LobbyBattleEntryTests
{
    [Fact]
    public void Battle_entry_closes_every_window_that_declares_it_and_leaves_the_others()
    {
        using var client = new ClientScene(windowsOnly: _ => { });
        // The lobby cannot know this private type by name, so it closes only if the windows are
        // asked for their declaration and not taken from a fixed list.
        var declared = client.Engine.Scene.CreateObject("declared").AddComponent<ClosedAtEntry>();
        var other = client.Engine.Scene.CreateObject("other").AddComponent<StaysAtEntry>();
        GameWindow[] lobbyWindows =
        [
            declared, Main.m_LobbyWindowManager!, Main.m_WorldMapWindow!, Main.m_StageListWindow!, Main.m_DayDungeonWindow!,
            Main.m_DayRawardWindow!, Main.m_RubyDungeonWindow!, Main.m_LogbridgeSimpleRankingWindow!,
        ];
        foreach (var window in lobbyWindows.Append(other))
        {
            window.m_isVisible = true;
        }

        var lobby = Main.m_Lobby!;
        lobby.SetState(LOBBYSTATE.STAGE);
        lobby.StartRoutine(lobby.FSM());
        client.Frames(2);

        Assert.All(lobbyWindows, w => Assert.False(w.m_isVisible, w.GetType().Name + " stays over the battle"));
        Assert.True(other.m_isVisible);
    }

    private sealed class ClosedAtEntry : GameWindow
    {
        public override bool ClosedAtBattleEntry => true;

        protected override int MainPanelID => 99900;
    }

    private sealed class StaysAtEntry : GameWindow
    {
        protected override int MainPanelID => 99800;
    }
}
