using System.Collections;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Clan;

using Client.Net;
using Client.Ui;

/// <summary>The pop-up in which the master or co-master writes the clan notice; the input keeps its text between openings.</summary>
[Button(5563, nameof(CloseWindow))]
public class ChangeClanNoticeWindow : GameWindow
{
    [Widget(5561)]
    public InputField? m_Input;

    protected override int MainPanelID => 5560;

    public void OpenWindow() => ShowWindow();

    [Button(5562)]
    public void ClickEditBtn()
    {
        if (ClanText.TextToSend(m_Input) is { } text)
        {
            StartRoutine(REQ_changeclannotice(text));
        }
    }

    /// <summary>An officer's command: it carries the clan's security code.</summary>
    public IEnumerator REQ_changeclannotice(string Message) =>
        ClanRequest.Run("changeclannotice", m => m.Add("Message", Message).Add("ClanSecurityCode", ClanRequest.SecurityCode));

    /// <summary>"1": per row 145 and the notice as the server stored it [0]; the pop-up closes.</summary>
    public string RES_changeclannotice(string _Result, string _text)
    {
        if (!ReplyReader.Succeeded(_Result))
        {
            return _Result;
        }

        foreach (var notice in ReplyReader.ReadAll(_text, static (r, i) => r[i, 0]))
        {
            FloatingNotice.PostText(145);
            Main.m_Clan_MyClanInfo_Window?.SetNotice(notice);
            CloseWindow();
        }

        return _Result;
    }
}
