using System.Collections;
using Platform.Logging;

namespace Client.Core;

using Client.Data;
using Client.Stage;
using Client.Ui;

// The entry work of the states after the login: the intro talk, nickname creation and the tutorial battle, the
// lobby and a battle.
public partial class Lobby
{
    public const int IntroStageFloor = 9999;
    public const int FirstLobbyStageFloor = 10001;
    public const string LobbyMusic = "Lobby";

    /// <summary>The stage rows of the intro talk, the tutorial battle and the first-lobby talk, as last looked up.</summary>
    public StageStateTable? m_IntroSST;
    public StageStateTable? m_TutorialSST;
    public StageStateTable? m_FirstLobbySST;

    private static List<string>? IntroTalkOf(StageStateTable? row) => row?.StageIntroTalk[TableLanguage.Current];

    private void EnterIntro()
    {
        Do("music", static () => Main.m_SFXManager?.PlaySound(LobbyMusic, false, 1f));
        Do("title backdrop", static () => Main.m_LobbyBGWindow?.CloseWindow());
        Do("login window", static () => Main.m_LoginWindow?.CloseWindow());
        m_IntroSST = Main.m_GameTableManager?.Find_SST_Table(IntroStageFloor);
        if (Main.m_TalkWindowManager is not { } talk)
        {
            // Nothing would ever end the intro; the nickname follows at once.
            Log.Error("lobby state machine: there is no talk window; the intro is passed over");
            SetState(LOBBYSTATE.CREATENICKNAME);
            return;
        }

        if (m_IntroSST is null)
        {
            Log.Warning("lobby state machine: no stage row " + IntroStageFloor + "; the intro has no talk");
        }

        // A talk without lines ends at once and moves on to the nickname.
        var row = m_IntroSST;
        Do("intro talk", () => talk.OpenWindow(TalkType.Intro, IntroTalkOf(row)));
    }

    private IEnumerator EnterCreateNickName()
    {
        if (Main.m_UserData?.m_UserInfo.m_NickName != string.Empty)
        {
            yield break;
        }

        m_FirstLogin = true;
        if (Main.m_CreateNickName is not { } window)
        {
            Log.Error("lobby state machine: there is no nickname window; the lobby opens without a nickname");
            SetState(LOBBYSTATE.LOBBY);
            yield break;
        }

        Do("nickname window", window.OpenWindow);
        yield return Await(window.courtnCreateNickName, "the nickname creation");
        Do("tutorial battle", OpenTutorialStage);
    }

    private void OpenTutorialStage()
    {
        m_TutorialSST = Main.m_GameTableManager?.Find_SST_Table(Stage.TutorialFloor);
        if (m_TutorialSST is null || Main.m_Stage is not { } stage)
        {
            // Without the battle the new player would wait for ever; the lobby is the way on.
            Log.Error("lobby state machine: the tutorial battle (stage row " + Stage.TutorialFloor + ") cannot open; the lobby opens instead");
            SetState(LOBBYSTATE.LOBBY);
            return;
        }

        stage.m_StageType = StageType.Normal;
        stage.OpenStage(m_TutorialSST);
    }

    private void EnterLobby()
    {
        // Nothing is drawn, so there are no draw buffers to release.
        Do("chat ticker", static () => Main.m_RealtimeChatting_Window?.ShowStart());
        Do("achievement notices", static () => Main.m_AchievementListWindow?.UpdateNoticeOnly());
        Do("battle services", static () =>
        {
            Main.m_Stage?.m_StageType = StageType.Normal;
            Main.m_BattleManager?.Reset();
        });
        Do("music", static () => Main.m_SFXManager?.PlaySound(LobbyMusic, false, 1f));
        Do("battle room", static () => Main.m_Stage?.Clear());
        Do("potion buffs", static () => Main.m_UsePotionWindow?.OpenBuffWindow());
        Do("lobby window", static () => Main.m_LobbyWindowManager?.OpenWindow());
        Do("title backdrop", static () => Main.m_LobbyBGWindow?.CloseWindow());
        Do("login window", static () => Main.m_LoginWindow?.CloseWindow());

        // Opened again once the title screens are gone; the second open repeats the first.
        Do("lobby window", static () => Main.m_LobbyWindowManager?.OpenWindow());
        Do("battle window", static () => Main.m_StageWindowManager?.CloseWindow());
        Do("achievements", static () => Main.m_AchievementListWindow?.SummitAchievement());
        Do("talk window", static () => Main.m_TalkWindowManager?.CloseWindow());
        Do("battle room state", static () => Main.m_Stage?.SetState(GAMEROOMSTATE.NONE));
        if (m_FirstLogin)
        {
            m_FirstLogin = false;
            m_FirstLobbySST = Main.m_GameTableManager?.Find_SST_Table(FirstLobbyStageFloor);
            var row = m_FirstLobbySST;
            Do("first-lobby talk", () => Main.m_TalkWindowManager?.OpenWindow(TalkType.FirstLobbyTalk, IntroTalkOf(row)));
        }
        else if (Main.m_UserData is { iGetDayRewardArrayIndex: not -1 } data)
        {
            Do("daily reward", () => Main.m_DayRawardWindow?.OpenWindow(data.iGetDayRewardArrayIndex));
            data.iGetDayRewardArrayIndex = -1;
        }
    }

    /// <summary>What the battle entry closes; a screen the others are shown over is no pop-up.</summary>
    internal static bool ClosesAtBattleEntry(GameWindow window) =>
        window.ClosedAtBattleEntry || (window.m_isVisible && window is not MessageBoxManager && WindowCover.IsPopUp(window));

    private void EnterStage()
    {
        // Every window that declares it closes, shown or not, in scene order; so does every shown pop-up (a window
        // whose layout covers what lies beneath it, or one left without its frame), which would stay over the
        // battle. The question box answers for itself.
        var windows = Engine.Scene.FindAll<GameWindow>().ToList();
        foreach (var window in windows)
        {
            if (ClosesAtBattleEntry(window))
            {
                Do(window.GetType().Name, window.CloseWindow);
            }
        }

        // A window whose frame closed just now is left without it, and so is one inside that one.
        var closed = new HashSet<GameWindow>();
        while (windows.FirstOrDefault(w => w.m_isVisible && !closed.Contains(w) && WindowCover.OutOfFrame(w)) is { } left)
        {
            closed.Add(left);
            Do(left.GetType().Name, left.CloseWindow);
        }

        // The lobby's quit question, asked just before the entry, would stand beneath the battle window.
        Do("quit question", static () => Main.m_MessageBoxManager?.Withdraw(GameMessageType.ExitGame));
        Do("stage title", static () => Main.m_StageWindowManager?.ShowStageIntro());
        Do("battle room", static () => Main.m_Stage?.SetState(GAMEROOMSTATE.READY));
    }
}
