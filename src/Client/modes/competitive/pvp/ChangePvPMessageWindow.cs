using System.Collections;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Modes.Competitive.Pvp;

using Client.Net;
using Client.Ui;

/// <summary>The greeting editor of the player's own seat: the typed text is sent unchanged.</summary>
[Button(3832, nameof(ClickEditBtn))]
[Button(3833, nameof(CloseWindow))]
public class ChangePvPMessageWindow : GameWindow
{
    public const int BadWordText = 129;
    public const int ChangedText = 146;
    public const int RefusedText = 147;

    [Widget(3831)]
    public InputField? m_Input;

    public int m_LevelSlotIndex;

    protected override int MainPanelID => 3830;

    /// <summary>Opens for a seat; the input keeps what it held.</summary>
    public void OpenWindow(int _LevelSlotIndex)
    {
        m_LevelSlotIndex = _LevelSlotIndex;
        ShowWindow();
    }

    public void UpdateWindow()
    {
    }

    public void ClickEditBtn()
    {
        if (TypedGreeting.Take(m_Input) is { } text)
        {
            StartRoutine(REQ_changepvpmessage(m_LevelSlotIndex, text));
        }
    }

    public IEnumerator REQ_changepvpmessage(int _LevelSlotIndex, string _Message) =>
        RequestRoad.Run(RequestRoad.Create("changepvpmessage").Add("LevelSlotIndex", _LevelSlotIndex).Add("Message", _Message), RequestPolicy.Waiting);

    /// <summary>"1": 146, the seats asked for again, the editor closed; "4": 147, the editor stays with the text.</summary>
    public string RES_changepvpmessage(string _Result, string _Payload)
    {
        if (_Result == "4")
        {
            FloatingNotice.PostText(RefusedText);
        }

        if (!ReplyReader.Succeeded(_Result))
        {
            return _Result;
        }

        foreach (var _ in ReplyReader.ReadAll(_Payload, static (r, i) => r.Int(i, 1)))
        {
            FloatingNotice.PostText(ChangedText);
            Main.m_PvPWindow?.OpenWindow();
            CloseWindow();
        }

        return _Result;
    }
}
