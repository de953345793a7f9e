using System.Collections;
using Platform.Logging;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Social.Rewards;

using Client.Core;
using Client.Net;
using Client.Ui;

/// <summary>
/// Claims the one-time event jewels. Only the code of the setting <see cref="ClientSettingNames.EventCode"/>,
/// typed exactly, is sent; the server checks it again and pays once.
/// </summary>
[Button(8273, nameof(CloseWindow))]
[Button(8274, nameof(OpenWindow))]
public class EventCodeWindow : GameWindow
{
    [Widget(8271)]
    public InputField? m_NameInput;

    /// <summary>A claim is under way; OK does nothing meanwhile.</summary>
    public bool m_isSendMessage;

    protected override int MainPanelID => 8270;

    /// <summary>Opens the window.</summary>
    public void OpenWindow() => ShowWindow();

    /// <summary>Also, while the social-page reward has not been taken, asks whether to visit the page.</summary>
    public override void CloseWindow()
    {
        base.CloseWindow();
        if (Main.m_UserData?.m_FaceBookRubyEventState == 0)
        {
            Main.m_MessageBoxManager?.Add_Message(GameMessageType.GoFaceBook, ErrorList.GetErrorText(252));
        }
    }

    /// <summary>Sends the typed text when it is the event code exactly (case and blanks count); else 133.</summary>
    [Button(8272)]
    public void ClickOK()
    {
        if (m_isSendMessage)
        {
            return;
        }

        var typed = m_NameInput?.Text ?? string.Empty;
        var code = Engine.Settings.Get(ClientSettingNames.EventCode, ClientSettingNames.DefaultEventCode);
        if (code.Length == 0)
        {
            Log.Warning("Event code: the setting " + ClientSettingNames.EventCode + " is empty; every code is refused.");
        }

        if (code.Length == 0 || !string.Equals(typed, code, StringComparison.Ordinal))
        {
            FloatingNotice.PostText(133);
            return;
        }

        m_isSendMessage = true;
        StartRoutine(SendCode(typed));
    }

    public IEnumerator SendCode(string _Code)
    {
        try
        {
            yield return REQ_geteventruby(_Code);
        }
        finally
        {
            m_isSendMessage = false;
        }
    }

    public IEnumerator REQ_geteventruby(string _Code) =>
        RequestRoad.Run(RequestRoad.Create("geteventruby").Add("Code", _Code), RequestPolicy.Waiting);

    /// <summary>"1": per row the jewel total [1] and the reward taken; then 137 and the close. "4": 113. "0": "fail".</summary>
    public string RES_geteventruby(string _Result, string _text)
    {
        switch (_Result)
        {
            case "1":
                var totals = ReplyReader.ReadAll(_text, static (r, i) => r.Long(i, 1));
                foreach (var total in totals)
                {
                    TakeReward(total);
                }

                FloatingNotice.PostText(137);
                CloseWindow();
                break;
            case "4":
                FloatingNotice.PostText(113);
                break;
            case "0":
                FloatingNotice.Post("fail");
                break;
        }

        return _Result;
    }

    private static void TakeReward(long jewels)
    {
        if (Main.m_UserData is not { } data)
        {
            return;
        }

        data.m_JewelController.SetValue(jewels);
        data.m_FaceBookRubyEventState = 1;
        Main.m_LobbyWindowManager?.ShowFaceBookRubyEventBtn(data.m_FaceBookRubyEventState);
        Main.m_LobbyWindowManager?.UpdateUserInfo();
    }
}
