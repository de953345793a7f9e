using System.Collections;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Net.Accounts;

using Client.Ui;

/// <summary>The nickname change for 300 jewels (the rubies the player sees); the server takes them and answers the new total.</summary>
[Button(8253, nameof(CloseWindow))]
public class ChangeNickName : GameWindow
{
    public const int Price = 300;

    [Widget(8251)]
    public InputField? m_NameInput;

    /// <summary>A change request is under way.</summary>
    public bool m_isSendMessage;

    protected override int MainPanelID => 8250;

    /// <summary>Shows the window; the input keeps its previous text.</summary>
    [Button(8254)]
    public void OpenWindow() => ShowWindow();

    [Button(8252)]
    public void ClickOK()
    {
        if (NicknameForm.NameToSend(m_isSendMessage, m_NameInput, Price) is not { } name)
        {
            return;
        }

        m_isSendMessage = true;
        StartRoutine(SendChangeNickName(name));
    }

    /// <summary>Sends the name; the flag clears however the request ends, so a failed transfer never locks the window.</summary>
    public IEnumerator SendChangeNickName(string _StrNickName)
    {
        try
        {
            yield return REQ_ChangeNickName(_StrNickName);
        }
        finally
        {
            m_isSendMessage = false;
        }
    }

    public IEnumerator REQ_ChangeNickName(string _UserNickName) =>
        RequestRoad.Run(RequestRoad.Create("changenickname").Add("NickName", _UserNickName), RequestPolicy.Waiting);

    /// <summary>"changenickname": "1" sets the jewels and the name of each row, tells text 134 and closes the window.</summary>
    public string RES_ChangeNickName(string _Result, string _text)
    {
        switch (_Result)
        {
            case "1":
                var rows = new ReplyRows(_text);
                for (var i = 0; i < rows.Count; i++)
                {
                    var jewels = rows.Int(i, 2);
                    var name = rows[i, 1];
                    Main.m_UserData?.m_JewelController.SetValue(jewels);
                    Main.m_UserData?.SetUserNickName(name);
                    NetHandOvers.All.UserInfoWasChanged();
                }

                FloatingNotice.PostText(134);
                CloseWindow();
                break;
            default:
                NicknameForm.TellRefusal(_Result);
                break;
        }

        return _Result;
    }
}
