
/*
 * Presses the back key on the full client scene during start-up and login, and follows what the
 * player would see. A press with nothing to close queues the quit question, which turns into a
 * showing box some frames later, so tests wait for the box before they read it. The tests differ
 * in what is open at the press: the language window, a box, the options or a demanded update.
 */
namespace Client.Tests.Core.Startup;

using Client.Core;
using Client.Ui;

/// <summary>The back key's priority list on the login screens: one entry acts per press, the quit question when nothing is open.</summary>
[Collection("Client")]
public sealed class BackKeyTests : IDisposable
{
    private readonly ClientScene _client = new();

    /// <summary>
    /// The start-up needs these frames to bring up the language window that the tests begin with.
    /// </summary>
    public BackKeyTests() => _client.Frames(2);

    private static MessageBoxManager Box => Main.m_MessageBoxManager!;

    public void Dispose() => _client.Dispose();

    [Fact]
    public void Before_a_language_is_chosen_the_key_leaves_the_language_window_and_asks_in_plain_words()
    {
        Assert.True(Main.m_SelectLanguage!.m_isVisible);
        _client.Back();
        WaitForBox();

        // No language has been chosen, so the question uses the fixed wording and not an entry of
        // the error list.
        Assert.Equal((GameMessageType.ExitGame, FixedTexts.QuitTheGame), (Box.m_CurWindowInfo!.WindowType, Box.m_CurWindowInfo.exp));
        Assert.True(Main.m_SelectLanguage.m_isVisible);
    }

    [Fact]
    public void A_showing_box_is_all_one_press_closes_and_after_the_language_choice_the_question_is_text_101()
    {
        ChooseEnglish();
        _client.Until(() => Main.m_LoginWindow!.m_isVisible, what: "the login window");

        _client.Back();
        WaitForBox();
        Assert.Equal(ErrorList.GetErrorText(BackKey.QuitQuestionText), Box.m_CurWindowInfo!.exp);
        Assert.NotEqual(FixedTexts.QuitTheGame, Box.m_CurWindowInfo.exp);

        // Opened beneath the box to show that one press does not reach past it. The press also
        // does not count as a yes, since no quit is requested.
        Main.m_OptionWindow!.OpenWindow();
        _client.Back();
        Assert.False(Box.isShow);
        Assert.True(Main.m_OptionWindow.m_isVisible);
        Assert.True(Main.m_LoginWindow!.m_isVisible);
        Assert.False(_client.Engine.QuitRequested);
    }

    [Fact]
    public void With_the_options_open_the_key_closes_the_language_window_first_then_the_options()
    {
        ChooseEnglish();
        var options = Main.m_OptionWindow!;
        options.OpenWindow();
        // Puts the language window over the options, as the player would from there.
        options.ChangeLanguage();
        _client.Frames();
        Assert.True(Main.m_SelectLanguage!.m_isVisible);

        _client.Back();
        Assert.Equal((true, false), (options.m_isVisible, Main.m_SelectLanguage.m_isVisible));
        _client.Back();
        Assert.False(options.m_isVisible);
        Assert.False(Box.isShow);
    }

    [Fact]
    public void While_an_update_is_demanded_the_key_does_nothing_at_all()
    {
        ChooseEnglish();
        Box.Add_Message(GameMessageType.UpdateApp, "update");
        WaitForBox();
        // Set after the box is up, so that it is the flag which keeps the press from closing it.
        // The empty queue below shows that no quit question was added either.
        Main.m_MustUpdate = true;

        _client.Back();
        _client.Frames(5);
        Assert.True(Box.isShow);
        Assert.Empty(Box.m_YesNoWindows);
    }

    private void ChooseEnglish()
    {
        _client.Touch(StartupWorld.EnglishButton);
        _client.Touch(StartupWorld.LanguageOkButton);
        _client.Frames();
    }

    private void WaitForBox() => _client.Until(() => Box.isShow, maxSeconds: 2, what: "the message box");
}
