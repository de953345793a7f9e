/*
 * Drives the language window with touches on its button IDs and checks what the choice leaves
 * behind: the index in the user data, the saved file and the message box. Each test builds its own
 * scene and reaches the windows through the static Main registry, which the scene has to fill
 * first. That registry is shared by the whole process, so the class belongs to the "Client"
 * collection, whose test classes xUnit does not run in parallel with one another.
 */
namespace Client.Tests.Core.Options;

using Client.Core;
using Client.Ui;

/// <summary>The language window on the first start and from the options, the file "Language", and the unsent request's reply.</summary>
[Collection("Client")]
public sealed class SelectLanguageTests
{
    [Fact]
    public void A_first_start_waits_for_a_pressed_language_then_saves_it_and_goes_on()
    {
        using var scene = new CoreScene();
        var data = Main.m_UserData!;
        // An index of -1 stands for no choice yet. With no file on disk, loading has to leave it
        // at -1, which is what makes the routine below wait.
        data.m_SelectedLanguageIndex = -1;
        var window = Main.m_SelectLanguage!;
        window.LoadLanguageFile();
        Assert.Equal(-1, data.m_SelectedLanguageIndex);

        window.OpenWindow();
        var wait = window.StartRoutine(window.courtnSelectLanguage())!;
        scene.Client.Frames();
        // Confirming with nothing selected must change nothing: half a second later the window
        // still shows, the routine still waits and no file exists.
        scene.Client.Touch(8104);
        scene.Client.Seconds(0.5);
        Assert.True(scene.Client.IsVisible(8100));
        Assert.False(wait.IsDone);
        Assert.Null(scene.File(SelectLanguage.LanguageFileName));

        scene.Client.Touch(8102);
        // 8102 only marks language 1; the file with "1" is written when 8104 confirms it.
        scene.Client.Touch(8104);
        Assert.False(scene.Client.IsVisible(8100));
        Assert.Equal("1", scene.File(SelectLanguage.LanguageFileName));
        scene.Client.Until(() => wait.IsDone, 0.2, "the start-up goes on");
        Assert.Empty(Main.m_MessageBoxManager!.m_YesNoWindows);
    }

    [Theory]
    [InlineData("1", 1, false)]
    [InlineData(" 2 ", 2, false)]
    [InlineData("7", -1, true)]
    [InlineData("English", -1, true)]
    public void The_language_file_names_the_language_of_the_next_start(string file, int index, bool logged)
    {
        // The appended line break and the blanks in " 2 " show that white space around the number
        // is ignored. "7" and "English" leave the index at -1 and write a log line.
        using var scene = new CoreScene(files: dir => File.WriteAllText(Path.Combine(dir, SelectLanguage.LanguageFileName), file + "\n"));
        Main.m_UserData!.m_SelectedLanguageIndex = -1;
        Main.m_SelectLanguage!.LoadLanguageFile();
        Assert.Equal(index, Main.m_UserData.m_SelectedLanguageIndex);
        Assert.Equal(logged, scene.Client.Logged("names no language"));

        if (index == 1)
        {
            Assert.True(ErrorList.Load_ErrorListFile("GameTable/ErrorList"));
            Assert.Equal("Quit the game?", ErrorList.GetErrorText(101));
        }
    }

    [Fact]
    public void From_the_options_only_a_changed_language_asks_to_restart()
    {
        using var scene = new CoreScene();
        var box = Main.m_MessageBoxManager!;
        Main.m_OptionWindow!.OpenWindow();
        scene.Client.Touch(5322);
        Assert.True(scene.Client.IsVisible(8100));
        scene.Client.Touch(8102);
        // 8102 names the language already in force, so confirming it closes the window without
        // queuing a question.
        scene.Client.Touch(8104);
        Assert.False(Main.m_SelectLanguage!.m_isVisible);
        Assert.Empty(box.m_YesNoWindows);
        Assert.False(box.isShow);

        scene.Client.Touch(5322);
        scene.Client.Touch(8103);
        scene.Client.Touch(8104);
        Assert.Equal("2", scene.File(SelectLanguage.LanguageFileName));
        // The question is queued by the touch and needs frames to become the showing box.
        scene.Client.Frames(2);
        Assert.True(box.isShow);
        Assert.Equal((GameMessageType.ExitGame, FixedTexts.AppliesWhenRestarting), (box.m_CurWindowInfo!.WindowType, box.m_CurWindowInfo.exp));
    }

    [Theory]
    [InlineData(0, "Title_KR")]
    [InlineData(2, "Title_JP")]
    [InlineData(-1, "Title_Scene")]
    public void A_picture_with_text_shows_the_sprite_of_the_chosen_language(int language, string sprite)
    {
        using var scene = new CoreScene();
        Main.m_UserData!.m_SelectedLanguageIndex = language;
        var obj = scene.Engine.Scene.CreateObject("IntroText");
        var picture = obj.AddComponent<Platform.Rendering.SpriteRenderer>();
        picture.SpriteName = "Title_Scene";
        var text = obj.AddComponent<IntroTextChangeLanguage>();
        (text.pSP, text.m_Sprite_Kor, text.m_Sprite_Eng, text.m_Sprite_Jap) = (picture, "Title_KR", "Title_EN", "Title_JP");
        // The sprite is swapped while a frame runs, so the renderer is read after it. Language -1
        // keeps the "Title_Scene" set above.
        scene.Client.Frames();
        Assert.Equal(sprite, picture.SpriteName);
    }

    [Fact]
    public void The_change_language_reply_shows_a_failure_and_uses_nothing_else()
    {
        using var scene = new CoreScene();
        var window = Main.m_SelectLanguage!;
        // The first argument comes back as it was given, whether the body is filled or empty.
        Assert.Equal("1", window.RES_ChangeLanguage("1", "a`b&"));
        Assert.Equal("2", window.RES_ChangeLanguage("2", string.Empty));
        Assert.Equal("0", window.RES_ChangeLanguage("0", string.Empty));
        Assert.Contains(Main.m_RewardTextManager!.m_RewardTextList, t => t.m_Enable && t.m_MessageLabel!.PlainText == "fail");
    }
}
