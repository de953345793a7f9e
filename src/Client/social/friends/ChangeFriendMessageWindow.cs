using System.Collections;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Social.Friends;

using Client.Net;
using Client.Ui;

/// <summary>The greeting editor of the own friend card: the input keeps what was typed; the server stores the text.</summary>
[Button(2222, nameof(ClickEditBtn))]
[Button(2223, nameof(CloseWindow))]
public class ChangeFriendMessageWindow : GameWindow
{
    public const int BadWordText = 129;
    public const int ChangedText = 146;

    [Widget(2221)]
    public InputField? m_Input;

    protected override int MainPanelID => 2220;

    public void OpenWindow() => ShowWindow();

    public void ClickEditBtn()
    {
        if (TypedGreeting.Take(m_Input) is { } text)
        {
            StartRoutine(REQ_changefriendmessage(text));
        }
    }

    public IEnumerator REQ_changefriendmessage(string _Message) =>
        RequestRoad.Run(RequestRoad.Create("changefriendmessage").Add("Message", _Message), RequestPolicy.Waiting);

    /// <summary>"1": per row the greeting as stored, 146, the own card redrawn and the pop-up closed.</summary>
    public string RES_changefriendmessage(string _Result, string _Payload)
    {
        if (!ReplyReader.Succeeded(_Result))
        {
            return _Result;
        }

        foreach (var greeting in ReplyReader.ReadAll(_Payload, static (r, i) => r[i, 1]))
        {
            if (Main.m_UserData is { } data)
            {
                data.m_UserInfo.m_FriendMessage = greeting;
            }

            FloatingNotice.PostText(ChangedText);
            Main.m_FriendListWindow?.UpdateWindow();
            CloseWindow();
        }

        return _Result;
    }
}
