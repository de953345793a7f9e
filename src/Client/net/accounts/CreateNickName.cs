using System.Collections;
using Platform.Routines;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Net.Accounts;

using Client.Ui;

/// <summary>
/// The nickname of a new account, with the optional code of the player who invited it. The window stays open
/// through refusals until the server accepts a name; the start-up state machine waits for that.
/// </summary>
public class CreateNickName : GameWindow
{
    private static readonly WaitSeconds CompletePoll = new(0.1f);
    private static readonly WaitSeconds AfterComplete = new(0.5f);

    [Widget(8201)]
    public InputField? m_NameInput;
    [Widget(8204)]
    public InputField? m_RecommandNameInput;

    /// <summary>The server accepted a nickname; never cleared.</summary>
    public bool m_CreateNameComplete;

    /// <summary>A creation request is under way.</summary>
    public bool m_isSendMessage;

    protected override int MainPanelID => 8200;

    public void OpenWindow() => ShowWindow();

    [Button(8203)]
    public void ClickOK()
    {
        if (NicknameForm.NameToSend(m_isSendMessage, m_NameInput) is not { } name)
        {
            return;
        }

        m_isSendMessage = true;
        StartRoutine(SendCreateNickName(name, m_RecommandNameInput?.Text ?? string.Empty));
    }

    /// <summary>Sends the name; the flag clears however the request ends, so a failed transfer never locks the window.</summary>
    public IEnumerator SendCreateNickName(string _StrNickName, string _RecomCode)
    {
        try
        {
            if (Main.m_PHPServerLayer is { } layer)
            {
                yield return layer.REQ_CreateNickName(_StrNickName, _RecomCode);
            }
        }
        finally
        {
            m_isSendMessage = false;
        }
    }

    /// <summary>"createnickname": "1" takes the name of each row and closes the window; refusals are told and leave it open.</summary>
    public string RES_CreateName(string _Result, string _text)
    {
        switch (_Result)
        {
            case "1":
                var rows = new ReplyRows(_text);
                for (var i = 0; i < rows.Count; i++)
                {
                    Main.m_UserData?.SetUserNickName(rows[i, 1]);
                }

                CloseWindow();
                m_CreateNameComplete = true;
                break;
            case "6":
                FloatingNotice.PostText(132);
                break;
            default:
                NicknameForm.TellRefusal(_Result);
                break;
        }

        return _Result;
    }

    /// <summary>Ends half a second and a frame after the server accepted a name.</summary>
    public IEnumerator courtnCreateNickName()
    {
        while (!m_CreateNameComplete)
        {
            yield return CompletePoll;
        }

        yield return AfterComplete;
        yield return null;
    }
}
