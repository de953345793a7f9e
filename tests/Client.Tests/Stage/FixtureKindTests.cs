/*
 * Registers a battle kind of its own in the shared BattleKinds.All, enters it through the party
 * window and records in one list which of the kind's delegates ran and in what order. The path
 * leads from the party window to the room, then over the pause window and the end request to the
 * way back. The registry outlives the test, so the kind is taken out again in the finally block.
 */
using System.Collections;
using Client.Tests.DevServer;

namespace Client.Tests.Stage;

using Client.Battle;
using Client.Core;
using Client.Data;
using Client.Modes.Campaign;
using Client.Stage;

/// <summary>A kind registered by a test alone is run by the party window, the room and the pause window.</summary>
[Collection("Client")]
public sealed class FixtureKindTests(DevServerFixture server) : IClassFixture<DevServerFixture>
{
    /// <summary>
    /// Must differ from the type of every kind already registered, because the finally block
    /// removes by this value.
    /// </summary>
    private const StageType Fixture = (StageType)40;

    [Fact]
    public void A_kind_added_by_a_test_is_entered_opened_ended_and_left_by_its_own_parts()
    {
        var calls = new List<string>();
        BattleKinds.All.Add(new BattleKind
        {
            Type = Fixture,
            Title = _ => "Fixture",
            Layout = CampaignKinds.CampaignLayout with
            {
                Fill = w =>
                {
                    // Notes the call, then hands on to the campaign's own fill, so the window
                    // still gets its usual content.
                    calls.Add("layout");
                    CampaignKinds.CampaignLayout.Fill?.Invoke(w);
                },
            },
            HubTab = null,
            ResultWindow = null,
            WayBack = () => calls.Add("way back"),
            Deck = 7,
            Enter = party =>
            {
                calls.Add("enter");
                Main.m_Stage!.m_StageType = Fixture;
                Main.m_Stage.OpenStage(party.m_pSST!);
            },
            Opening = _ =>
            {
                calls.Add("opening");
                return null;
            },
            End = () => Ended(calls),
        });
        try
        {
            using var s = new SignedInScene(server, SignedInScene.RoomPlayer);
            s.UntilLobby();
            var party = Main.m_DeckWindowManager!;
            party.m_pSST = Main.m_GameTableManager!.Find_SST_Table(1);
            party.m_StageType = Fixture;

            party.ClickEnterStage();
            s.Client.Until(() => s.Room.GetState() == GAMEROOMSTATE.PLAYING, 20, "the fixture battle");
            // Comparing the whole list proves the order, that none of the three ran twice and that
            // neither the end nor the way back has run yet.
            Assert.Equal(["enter", "layout", "opening"], calls);
            // The expected 7 is the kind's Deck, not the 3 passed as the second argument.
            Assert.Equal(7, CharacterManager.DeckIndexOf(Fixture, 3));

            Main.m_PauseWindow!.OpenWindow();
            Assert.True(Main.m_PauseWindow.m_isVisible);
            Assert.Equal(1f, s.Engine.Time.TimeScale);

            s.KillAllies();
            s.Client.Until(() => calls.Contains("end") && s.Room.GetState() == GAMEROOMSTATE.SHOWLEVELUP, 10, "the end request");
            Main.m_PauseWindow.ClickGoBack();
            Assert.Equal("way back", calls[^1]);
        }
        finally
        {
            BattleKinds.All.Remove(Fixture);
        }
    }

    /// <summary>
    /// An iterator's body runs only when it is stepped, so "end" in the list proves that the
    /// routine was run and not merely created.
    /// </summary>
    private static IEnumerator Ended(List<string> calls)
    {
        calls.Add("end");
        yield break;
    }
}
