/*
 * Drives the lobby's story panel and the chapter window through a claim against the dev server.
 * The panel picks its chapter from the last rewarded index and the normal clear mark when the
 * lobby window opens, so tests set those values before opening it. Touching the panel opens the
 * chapter, and touching its reward button sends getstoryquestreward. Success closes the chapter
 * and moves the panel on, while a failure leaves both in place. Tests that need a failing server
 * replace that one handler.
 */
using Client.Tests.DevServer;
using DevServer;
using DevServer.Game;

namespace Client.Tests.Modes.Campaign;

using Client.Core;
using Client.Modes.Campaign;
using Client.Stage;

/// <summary>Story chapters: reached by the normal campaign alone, offered strictly in order, rewarded once.</summary>
[Collection("Client")]
public sealed class StoryQuestTests : IClassFixture<DevServerFixture>, IDisposable
{
    private readonly SignedInScene _s;

    public StoryQuestTests(DevServerFixture server) => _s = new SignedInScene(server, SignedInScene.CampaignVeteran);

    private StoryQuestLobbyWindow Panel => Main.m_StoryQuestLobbyWindow!;

    private StoryQuestWindow Chapter => Main.m_StoryQuestWindow!;

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// A chapter is reached with every tenth normal stage: mark 9 reaches chapter 0, and mark 19
    /// reaches chapters 0 and 1. With chapter 0 already rewarded, mark 19 shows chapter 1 and
    /// leaves 2 - 1 = 1 waiting. An elite mark of 699 adds nothing, and after chapter 19 there is
    /// no chapter left to show, which is written as -1.
    /// </summary>
    [Theory]
    [InlineData(-1, 9, -1, 0, 1)]
    [InlineData(-1, 19, -1, 0, 2)]
    [InlineData(0, 19, -1, 1, 1)]
    [InlineData(-1, 5, 699, 0, 0)]
    [InlineData(19, 699, -1, -1, 0)]
    public void The_panel_shows_the_first_chapter_not_yet_rewarded_and_counts_the_reached_ones(int lastRewarded, int normal, int elite, int shown, int waiting)
    {
        Panel.SetServerLastGetSQTIndex(lastRewarded);
        _s.User.m_iMaxClearNormalStageIndex = normal;
        _s.User.m_iMaxClearEliteStageIndex = elite;
        Main.m_LobbyWindowManager!.OpenWindow();

        Assert.Equal(shown, Panel.m_pCurSQT?.m_Index ?? -1);
        Assert.Equal(shown >= 0, Panel.m_MainPanelObj!.ActiveSelf);
        Assert.Equal(waiting, Panel.m_LobbyNoticeCnt);
        Assert.Equal(waiting > 0, Panel.m_LobbyNoticeCntLabelRoot!.ActiveInHierarchy);
    }

    [Fact]
    public void An_unreached_chapter_opens_with_only_its_close_button()
    {
        // Chapter 0 needs mark 9, so 5 leaves it unreached.
        _s.User.m_iMaxClearNormalStageIndex = 5;
        Chapter.OpenWindow(_s.Tables.Find_SQT_Table(0)!);

        Assert.Equal((false, true), (Chapter.m_GetRewardBtnObj!.ActiveSelf, Chapter.m_CloseBtnObj!.ActiveSelf));
        Assert.StartsWith("Chapter 1. ", Chapter.m_TitleLabel!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_reward_sets_the_four_totals_says_so_and_moves_the_panel_on_and_a_failed_transfer_changes_nothing()
    {
        Assert.Equal(-1, Panel.m_ServerLastGetRewardSQTIndex);
        Main.m_LobbyWindowManager!.OpenWindow();
        _s.Client.Touch(7906);
        Assert.Equal((true, false), (Chapter.m_GetRewardBtnObj!.ActiveSelf, Chapter.m_CloseBtnObj!.ActiveSelf));
        // The four rewards are in the order gold, password chests, raid tickets, jewels. The
        // totals in before follow the same order, so each Item pairs with one reward.
        var rewards = _s.Tables.Find_SQT_Table(0)!.m_Rewards.Split(',').Select(long.Parse).ToArray();
        var data = _s.Data;
        var before = (data.m_GoldController.GetValue(), data.m_PasswordChestController.GetValue(), data.m_RaidTicketController.GetValue(), data.m_JewelController.GetValue());

        // The server fails: nothing changes and the window stays.
        _s.Server.Register(ServerLayer.Main, "getstoryquestreward", (_, _) => throw new InvalidOperationException("down"));
        _s.Client.Touch(7820);
        _s.Client.Until(() => _s.SentMaps("getstoryquestreward").Count == 1, 5, "the first press");
        // Waiting for the sent request is not enough, because its failure comes back later. These
        // frames let it arrive before the unchanged state is checked.
        _s.Client.Frames(5);
        Assert.True(Chapter.m_isVisible);
        Assert.Equal(-1, Panel.m_ServerLastGetRewardSQTIndex);
        Assert.Equal(before, (data.m_GoldController.GetValue(), data.m_PasswordChestController.GetValue(), data.m_RaidTicketController.GetValue(), data.m_JewelController.GetValue()));

        // Registers the working game handlers again over the throwing one, so the second press in
        // the same window can succeed.
        SampleGame.Register(_s.Server.Server, new GameOptions { Veteran = true });
        _s.Client.Touch(7820);
        _s.Client.Until(() => !Chapter.m_isVisible, 5, "the reward");

        // Takes the latest request, because the failed press has left an earlier one in the
        // record.
        Assert.Equal("0", _s.SentMaps("getstoryquestreward")[^1]["SQTIndex"]);
        Assert.Equal(
            (before.Item1 + rewards[0], before.Item2 + rewards[1], before.Item3 + rewards[2], before.Item4 + rewards[3]),
            (data.m_GoldController.GetValue(), data.m_PasswordChestController.GetValue(), data.m_RaidTicketController.GetValue(), data.m_JewelController.GetValue()));
        Assert.Equal(ErrorList.GetErrorText(201), _s.Notices[^1]);
        // Chapter 0 is now rewarded, and the panel has moved to chapter 1, which this player has
        // reached too, so one is still waiting.
        Assert.Equal((0, 1, 1), (Panel.m_ServerLastGetRewardSQTIndex, Panel.m_pCurSQT!.m_Index, Panel.m_LobbyNoticeCnt));
    }

    /// <summary>
    /// Covers three refusing result codes and a request that fails outright. All four must end the
    /// same way.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("2")]
    [InlineData("-1")]
    [InlineData("a failed transfer")]
    public void A_claim_that_brings_no_reward_shows_the_close_button_so_the_chapter_can_be_left(string outcome)
    {
        Main.m_LobbyWindowManager!.OpenWindow();
        _s.Client.Touch(7906);
        // A reached chapter opens without its close button, so a failed claim would trap the
        // player if the button did not appear afterwards.
        Assert.False(Chapter.m_CloseBtnObj!.ActiveSelf);
        if (outcome == "a failed transfer")
        {
            _s.Server.Register(ServerLayer.Main, "getstoryquestreward", (_, _) => throw new InvalidOperationException("down"));
        }
        else
        {
            _s.Answer("getstoryquestreward", outcome, string.Empty);
        }

        _s.Client.Touch(7820);
        _s.Client.Until(() => Chapter.m_CloseBtnObj!.ActiveSelf, 5, "the close button");
        // The reward button stays beside the close button, so the claim can be tried again.
        Assert.True(Chapter.m_GetRewardBtnObj!.ActiveSelf);

        _s.Client.Touch(7821);
        Assert.False(Chapter.m_isVisible);
        Assert.Equal(-1, Panel.m_ServerLastGetRewardSQTIndex);
    }
}
