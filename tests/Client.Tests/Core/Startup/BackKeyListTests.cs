/*
 * Pins down the order in which one press of the back key closes windows, with a table of small
 * scenarios run by a single theory. Each scenario creates windows, stores them in the static Main
 * registry, marks them visible, calls BackKey.Press directly and reads the visible flags. Where no
 * listed window can be closed, the press has to queue the quit question in the message box manager
 * instead.
 */
namespace Client.Tests.Core.Startup;

using Client.Core;
using Client.Social.Friends;
using Client.Social.Rewards;
using Client.Ui;
using Client.Wars;

/// <summary>Where the friend, event, war and score windows stand in the back key's list, one row a case.</summary>
[Collection("Client")]
public sealed class BackKeyListTests
{
    /// <summary>
    /// Hands out just the names, which show up as readable test cases. As a property it reads Rows
    /// when called, after the static fields are set, so its place above Rows does no harm.
    /// </summary>
    public static TheoryData<string> Cases => new(Rows.Keys);

    // Each row opens windows, presses the key once and checks what it closed (or that it asked to quit).
    private static readonly Dictionary<string, Action<RegistryScene>> Rows = new()
    {
        ["friend list and search open: the search closes"] = s =>
        {
            var friends = Open<FriendListWindow>(s, w => Main.m_FriendListWindow = w);
            var search = Open<SearchFriendListWindow>(s, w => Main.m_SearchFriendListWindow = w);
            // The requests window is open as well, to show that the search goes before it.
            var requests = Open<OtherFriendListWindow>(s, w => Main.m_OtherFriendListWindow = w);
            BackKey.Press();
            Assert.Equal((true, false, true), (friends.m_isVisible, search.m_isVisible, requests.m_isVisible));
        },
        ["friend list and requests open: the requests close"] = s =>
        {
            var friends = Open<FriendListWindow>(s, w => Main.m_FriendListWindow = w);
            var requests = Open<OtherFriendListWindow>(s, w => Main.m_OtherFriendListWindow = w);
            BackKey.Press();
            Assert.Equal((true, false), (friends.m_isVisible, requests.m_isVisible));
            // The second press reaches the friend list, now that nothing stands before it.
            BackKey.Press();
            Assert.False(friends.m_isVisible);
        },
        ["the requests without the friend list: they stay and the key asks to quit"] = s =>
        {
            // The requests window is closed by the key only while the friend list is open; alone
            // it is passed over.
            var requests = Open<OtherFriendListWindow>(s, w => Main.m_OtherFriendListWindow = w);
            BackKey.Press();
            Assert.True(requests.m_isVisible);
            AssertAsksToQuit();
        },
        ["the event window comes right after the language window"] = s =>
        {
            var options = Open<OptionWindow>(s, w => Main.m_OptionWindow = w);
            var language = Open<SelectLanguage>(s, w => Main.m_SelectLanguage = w);
            var events = Open<EventCodeWindow>(s, w => Main.m_EventCodeWindow = w);
            // The card window and the options stay open through both presses, so they stand after
            // the language and event windows.
            var card = Open<Client.Heroes.CharCardWindow>(s, w => Main.m_CharCardWindow = w);
            BackKey.Press();
            Assert.Equal((false, true, true), (language.m_isVisible, events.m_isVisible, card.m_isVisible));
            BackKey.Press();
            Assert.Equal((false, true), (events.m_isVisible, card.m_isVisible));
            Assert.True(options.m_isVisible);
        },
        ["a war map alone: the key asks to quit"] = s =>
        {
            var map = Open<AzitMapWindow>(s, w => Main.m_AzitMapWindow = w);
            BackKey.Press();
            Assert.True(map.m_isVisible);
            AssertAsksToQuit();
        },
        ["a war result alone: the key asks to quit"] = s =>
        {
            var result = Open<AzitResultWindow>(s, w => Main.m_AzitResultWindow = w);
            BackKey.Press();
            Assert.True(result.m_isVisible);
            AssertAsksToQuit();
        },
        ["the score window alone: the key asks to quit"] = s =>
        {
            var score = Open<ScoreWindow>(s, w => Main.m_ScoreWindow = w);
            BackKey.Press();
            Assert.True(score.m_isVisible);
            AssertAsksToQuit();
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_key_closes_what_its_list_puts_first(string row)
    {
        using var scene = new RegistryScene();
        // The quit question is queued in this manager, and AssertAsksToQuit reads it from there,
        // so it must exist before the row runs.
        Main.m_MessageBoxManager = scene.Add<MessageBoxManager>();
        Rows[row](scene);
    }

    /// <summary>
    /// Stores the window in Main, where the back key looks for it, and sets the visible flag by
    /// hand, so that no opening logic of the window takes part.
    /// </summary>
    private static T Open<T>(RegistryScene scene, Action<T> register)
        where T : GameWindow, new()
    {
        var window = scene.Window<T>();
        register(window);
        window.m_isVisible = true;
        return window;
    }

    /// <summary>
    /// Searches the queue and not the showing box, because the rows run no frames that could bring
    /// the question up.
    /// </summary>
    private static void AssertAsksToQuit() =>
        Assert.Contains(Main.m_MessageBoxManager!.m_YesNoWindows, m => m.WindowType == GameMessageType.ExitGame);
}
