using System.Collections;
using System.Globalization;
using Platform.Logging;
using Platform.Routines;
using Platform.SceneDescription;

namespace Client.Core;

using Client.Net;
using Client.Ui;

/// <summary>
/// The language window: Korean, English or Japanese, chosen on the first start before sign-in and changeable
/// from the options. The choice is kept in the file "Language" and takes full effect at the next start.
/// </summary>
public class SelectLanguage : GameWindow
{
    public const string LanguageFileName = "Language";
    public const int LanguageCount = 3;

    private static readonly WaitSeconds ChoicePoll = new(0.1f);

    /// <summary>A language has been confirmed with OK since the client started; never cleared.</summary>
    public bool m_isOK;

    /// <summary>The language index when the window was last opened.</summary>
    public int iSaveIndex = -1;

    protected override int MainPanelID => 8100;

    /// <summary>Reads the file "Language"; without a file, or with one that names no language, none counts as chosen.</summary>
    public void LoadLanguageFile()
    {
        var line = FileIO.readStringFromFile(LanguageFileName);
        if (line is null || Main.m_UserData is not { } data)
        {
            return;
        }

        if (int.TryParse(line, NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite, CultureInfo.InvariantCulture, out var index)
            && (uint)index < LanguageCount)
        {
            data.m_SelectedLanguageIndex = index;
            return;
        }

        Log.Warning("local file '" + LanguageFileName + "' names no language; the language is chosen again");
    }

    public void OpenWindow()
    {
        iSaveIndex = CurrentIndex;
        ShowWindow();
    }

    [Button(8101)]
    public void ClickKor() => Choose(0);

    [Button(8102)]
    public void ClickEng() => Choose(1);

    [Button(8103)]
    public void ClickJap() => Choose(2);

    /// <summary>Confirms the chosen language (nothing happens until one is chosen); from the options a change asks to restart.</summary>
    [Button(8104)]
    public void ClickOK()
    {
        var index = CurrentIndex;
        if (index != -1)
        {
            m_isOK = true;
            if (!FileIO.writeStringToFile(GetLanguageString(), LanguageFileName))
            {
                Log.Warning("the language choice could not be saved; it holds until the client ends");
            }

            CloseWindow();
        }

        if (Main.m_OptionWindow is { m_isVisible: true } && iSaveIndex != index)
        {
            if (Main.m_MessageBoxManager is { } box)
            {
                box.Add_Message(GameMessageType.ExitGame, FixedTexts.AppliesWhenRestarting);
            }
            else
            {
                Log.Warning("restart question not shown: there is no message box");
            }
        }
    }

    public string GetLanguageString() => CurrentIndex.ToString(CultureInfo.InvariantCulture);

    /// <summary>Ends a frame after a language has been confirmed; the start-up waits on it.</summary>
    public IEnumerator courtnSelectLanguage()
    {
        while (!m_isOK)
        {
            yield return ChoicePoll;
        }

        yield return null;
    }

    /// <summary>The reply to "changelanguage" (which nothing sends): a failure is shown as "fail".</summary>
    public string RES_ChangeLanguage(string _Result, string _text)
    {
        switch (_Result)
        {
            case "0":
                FloatingNotice.Post("fail");
                break;
            case "1":
                _ = new ReplyRows(_text);
                break;
        }

        return _Result;
    }

    private static int CurrentIndex => Main.m_UserData?.m_SelectedLanguageIndex ?? -1;

    private static void Choose(int index)
    {
        if (Main.m_UserData is { } data)
        {
            data.m_SelectedLanguageIndex = index;
        }
    }
}
