using System.Collections;
using System.Globalization;
using System.Text;
using Platform.Logging;

namespace Client.Core;

using Client.Data;
using Client.Net;
using Client.Stage;
using Client.Ui;

// The tutorial-seen flags: filled by the login reply, set when a window first shows its tutorial talk, uploaded.
public partial class OptionWindow
{
    public const int TutorialFlagCount = 30;
    public const int FirstTutorialStage = 10002;
    public const string SummitTutorialCommand = "summittutorial";

    public bool[] m_ShowedTutorial = new bool[TutorialFlagCount];

    /// <summary>Sets the flags from the login reply's tutorial text; an empty text changes nothing.</summary>
    public void LoadTutorialClearFile(string? _TutorialState)
    {
        if (string.IsNullOrEmpty(_TutorialState))
        {
            return;
        }

        var entries = _TutorialState.Split(',');
        for (var i = 0; i < entries.Length && i < m_ShowedTutorial.Length; i++)
        {
            m_ShowedTutorial[i] = TryWhole(entries[i], out var value) && value == 1;
        }
    }

    /// <summary>The thirty flags as "1" or "0", joined by ",".</summary>
    public string GetTutorialString()
    {
        var text = new StringBuilder(TutorialFlagCount * 2);
        for (var i = 0; i < m_ShowedTutorial.Length; i++)
        {
            if (i > 0)
            {
                text.Append(',');
            }

            text.Append(m_ShowedTutorial[i] ? '1' : '0');
        }

        return text.ToString();
    }

    /// <summary>
    /// Opens the topic's tutorial talk. A window opening (<paramref name="Pass"/> false) shows it only once per
    /// account and uploads the flags; a replay (<paramref name="Pass"/> true) always shows it and sends nothing.
    /// </summary>
    public void ShowTutorialTalk(TutorialType _TutorialType, bool Pass)
    {
        var topic = (int)_TutorialType;
        if ((uint)topic >= (uint)m_ShowedTutorial.Length)
        {
            Log.Warning("tutorial topic " + topic + " does not exist");
            return;
        }

        // A window's first talk goes with it: a lobby window opened while a battle is fought stays closed, and its
        // talk waits for its next opening.
        if ((m_ShowedTutorial[topic] || BattleEntry.Fought) && !Pass)
        {
            return;
        }

        var floor = FirstTutorialStage + topic;
        var row = Main.m_GameTableManager?.Find_SST_Table(floor);
        if (row is null)
        {
            Log.Warning("tutorial " + _TutorialType + ": no stage row " + floor.ToString(CultureInfo.InvariantCulture) + " with its talk");
            return;
        }

        if (Main.m_TalkWindowManager is { } talk)
        {
            talk.OpenWindow(TalkType.TutorialTalk, row.StageIntroTalk[TableLanguage.Current]);
        }
        else
        {
            Log.Warning("tutorial " + _TutorialType + ": there is no talk window");
        }

        m_ShowedTutorial[topic] = true;
        if (!Pass)
        {
            StartRoutine(nameof(REQ_summitTutorial));
        }
    }

    /// <summary>Uploads the flags. The reply has no handler and its outcome is never shown; the flags stay set here.</summary>
    public IEnumerator REQ_summitTutorial()
    {
        // Built once the layer is free, so it carries the flags of that moment.
        yield return RequestRoad.Run(
            RequestLayer.Main,
            SummitTutorialCommand,
            () => RequestRoad.Create(SummitTutorialCommand).Add("TutorialState", GetTutorialString()),
            RequestPolicy.NoDispatch);
    }
}
