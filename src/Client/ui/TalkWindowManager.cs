using System.Numerics;
using Platform.Logging;
using Platform.Scene;
using Platform.SceneDescription;

namespace Client.Ui;

using Client.Data;
using Client.Stage;

/// <summary>
/// The story and tutorial talk window: a speech box and two face panels, one speech per tap. A talk is a list of
/// command lines; each block of lines up to a "speech" line is one speech. When the last speech has been
/// passed the window closes and the end action of its <see cref="TalkType"/> moves the client on.
/// </summary>
public class TalkWindowManager : GameWindow
{
    public const int FaceSide0ID = 4701;
    public const int FaceSide1ID = 4702;
    public const int TalkBoxFrameID = 4703;

    /// <summary>A full-screen catcher: a tap anywhere on the talk reports "mouseclick".</summary>
    public const int TouchAreaID = 4704;

    public const int PrimaryPointer = 0;
    public const string NextSpeechSound = "talknext_touch";
    public const string NormalPiece = "normalpiece";
    public const string SettingEnd = "settingend";

    /// <summary>The start-up states a talk's end moves to (names of the lobby's states).</summary>
    public const string CreateNicknameState = "CREATENICKNAME";
    public const string LobbyState = "LOBBY";

    [Widget(FaceSide0ID)]
    public TalkWindowRightFace?[] m_TalkWindowRightFace = new TalkWindowRightFace?[2];
    public TalkWindowRightFace? m_pCurTalkWindowRightFace;
    [Widget(TalkBoxFrameID)]
    public SceneObject? m_TalkBoxFrameObj;
    public List<string> m_CurTalkList = new();
    public int m_CurCTT_SubIndex;
    public TalkWindowState m_TalkWindowState = new();
    public int m_OldCharIndex;
    public bool m_FirstOldCharIndexisSame = true;
    public TalkType m_TalkType = TalkType.StageIntro;
    public AnimatorLink? m_CurAnimatorLink;
    public SceneObject? m_pCurAnimatorObj;
    public bool m_TalkPass;

    // Every animation object this talk made; the close removes them all so none shows in a later talk.
    private readonly List<SceneObject> _animationObjects = new();

    /// <summary>
    /// Asks the start-up state machine for a state (<see cref="CreateNicknameState"/>, <see cref="LobbyState"/>)
    /// at the end of the intro and of the tutorial battle's closing talk.
    /// </summary>
    public event Action<string>? LobbyStateRequested;

    protected override int MainPanelID => 4700;

    /// <summary>Opens a talk and shows its first speech.</summary>
    public void OpenWindow(TalkType _TalkType, IReadOnlyList<string>? _TalkList)
    {
        m_CurTalkList = _TalkList is null ? new List<string>() : new List<string>(_TalkList);
        m_TalkType = _TalkType;
        m_isVisible = true;
        m_CurCTT_SubIndex = 0;
        m_FirstOldCharIndexisSame = true;
        m_TalkPass = false;
        m_TalkWindowState.ResetSpeaker();
        ShowNextSpeech();

        // A talk without speeches has already ended; its panel must not stay on the screen.
        if (m_isVisible)
        {
            ShowMainPanel();
        }
    }

    /// <summary>Closes the talk without its end action (the start-up state machine entering the lobby).</summary>
    public override void CloseWindow()
    {
        m_isVisible = false;
        HideMainPanel();
        foreach (var animation in _animationObjects)
        {
            if (!animation.IsDestroyed)
            {
                animation.Destroy();
            }
        }

        _animationObjects.Clear();
        m_pCurAnimatorObj = null;
        m_CurAnimatorLink = null;
        foreach (var face in m_TalkWindowRightFace)
        {
            UI_IDManager.ClearSubObj(face?.m_NPCTalkSortOrderController);
        }
    }

    /// <summary>The back key: the talk is skipped, so it closes and its end action runs, and nothing waits on it for ever.</summary>
    public void SkipTalk()
    {
        if (!m_isVisible)
        {
            return;
        }

        Log.Debug("talk " + m_TalkType + " skipped");
        EndTalk();
    }

    /// <summary>Reports an action; the current speech passes when it is the action (and count) it waits for.</summary>
    public void SetTalkPassAction(string _Action, int _Cnt)
    {
        var state = m_TalkWindowState;
        if (_Action != state.m_CurTalkPassActionString)
        {
            return;
        }

        switch (_Action)
        {
            case TalkWindowState.MouseClick:
                m_TalkPass = true;
                break;
            case NormalPiece:
            case SettingEnd:
                if (_Cnt == state.m_CurTalkPassActionRequireCnt)
                {
                    m_TalkPass = true;
                }

                break;
        }
    }

    public int GetPuzzleMatchCnt() =>
        m_TalkWindowState.m_CurTalkPassActionString == NormalPiece ? m_TalkWindowState.m_CurTalkPassActionRequireCnt : 1;

    /// <summary>The touch area's handler: a tap on the talk.</summary>
    [Button(TouchAreaID)]
    public void ClickScreen()
    {
        if (m_isVisible)
        {
            SetTalkPassAction(TalkWindowState.MouseClick, 1);
        }
    }

    /// <summary>Shows the next block's speech, or ends the talk after the last one.</summary>
    public void ShowNextSpeech()
    {
        if (m_CurTalkList.Count <= m_CurCTT_SubIndex)
        {
            EndTalk();
            return;
        }

        Main.m_SFXManager?.PlaySound(NextSpeechSound, false, 1f);
        var state = m_TalkWindowState;
        state.ResetPassAction();
        ReadBlock(state);
        ChooseSide(state);

        var face = m_TalkWindowRightFace[state.m_CharSide];
        m_pCurTalkWindowRightFace = face;
        state.m_CharName = SpeakerName(state.m_CharIndex);
        LoadAnimation(state);
        PlayAnimation(state);

        if (face is not null)
        {
            UI_IDManager.ClearSubObj(face.m_NPCTalkSortOrderController);
            if (state.m_CharIndex != -1 && face.m_NPCTalkSortOrderController is { } holder)
            {
                AttachFaceObj(state.m_CharIndex, holder.SceneObject);
            }

            if (face.m_CharName is { } name)
            {
                name.Text = state.m_CharName;
            }

            if (face.m_Speech is { } speech)
            {
                speech.Text = state.m_Speech;
            }
        }

        var shown = state.m_Speech.Length > 0;
        m_TalkWindowRightFace[0]?.ShowWindow(shown && state.m_CharSide == 0);
        m_TalkWindowRightFace[1]?.ShowWindow(shown && state.m_CharSide == 1);
        m_TalkBoxFrameObj?.SetActive(shown);
    }

    /// <summary>Places a copy of the speaker's picture (its talk table row's image) under the holder.</summary>
    public void AttachFaceObj(int _CharIndex, SceneObject? _Holder)
    {
        if (_CharIndex == -1 || _Holder is null)
        {
            return;
        }

        var image = Main.m_GameTableManager?.Find_TKT_Table(_CharIndex)?.ImageFileName ?? string.Empty;
        if (image.Length == 0)
        {
            return;
        }

        var picture = Engine.Templates.Instantiate(image, _Holder);
        if (picture is null)
        {
            Log.Warning("talk: no picture \"" + image + "\" for speaker " + _CharIndex);
            return;
        }

        Place(picture);
    }

    protected override void OnFrame()
    {
        if (!m_isVisible)
        {
            return;
        }

        if (Engine.Input.GetTouch(PrimaryPointer) is { Began: true })
        {
            SetTalkPassAction(TalkWindowState.MouseClick, 1);
        }

        if (m_TalkPass)
        {
            m_TalkPass = false;
            ShowNextSpeech();
        }
    }

    private static void Place(SceneObject obj)
    {
        obj.LocalPosition = Vector3.Zero;
        obj.LocalEulerAngles = Vector3.Zero;
        obj.LocalScale = Vector3.One;
    }

    private static string SpeakerName(int charIndex)
    {
        var row = Main.m_GameTableManager?.Find_TKT_Table(charIndex);
        return row?.CharName[TableLanguage.Current] ?? string.Empty;
    }

    // Applies lines up to and including the next speech line. Without one, the index stays, so the same
    // lines are read again at the next tap.
    private void ReadBlock(TalkWindowState state)
    {
        for (var i = m_CurCTT_SubIndex; i < m_CurTalkList.Count; i++)
        {
            if (TalkCommands.Apply(m_CurTalkList[i] ?? string.Empty, state))
            {
                m_CurCTT_SubIndex = i + 1;
                return;
            }
        }
    }

    // A new speaker takes the other side from the previous one; this comes after the block's own "charside".
    private void ChooseSide(TalkWindowState state)
    {
        if (m_FirstOldCharIndexisSame)
        {
            m_FirstOldCharIndexisSame = false;
            m_OldCharIndex = state.m_CharIndex;
        }
        else if (state.m_CharIndex != m_OldCharIndex)
        {
            m_OldCharIndex = state.m_CharIndex;
            state.m_CharSide = state.m_CharSide == 0 ? 1 : 0;
        }
    }

    private void LoadAnimation(TalkWindowState state)
    {
        if (state.m_LoadFileName.Length == 0)
        {
            return;
        }

        var name = state.m_LoadFileName;
        state.m_LoadFileName = string.Empty;
        var animation = Engine.Templates.Instantiate(name, m_MainPanelObj);
        if (animation is null)
        {
            Log.Warning("talk: no animation \"" + name + "\"");
            return;
        }

        Place(animation);
        _animationObjects.Add(animation);
        m_pCurAnimatorObj = animation;
        m_CurAnimatorLink = animation.GetComponent<AnimatorLink>();
    }

    private void PlayAnimation(TalkWindowState state)
    {
        if (state.m_SetAniName.Length == 0)
        {
            return;
        }

        m_CurAnimatorLink?.m_AnimatorLink?.Play(state.m_SetAniName);
        state.m_SetAniName = string.Empty;
    }

    private void EndTalk()
    {
        CloseWindow();
        switch (m_TalkType)
        {
            case TalkType.Intro:
                RequestLobbyState(CreateNicknameState);
                break;
            case TalkType.StageIntro:
                SetStageState(GAMEROOMSTATE.PLAYING);
                break;
            case TalkType.StageEnd:
                if (Main.m_Stage?.GetCurStageTable().m_Floor == Stage.TutorialFloor)
                {
                    RequestLobbyState(LobbyState);
                }
                else
                {
                    SetStageState(GAMEROOMSTATE.SHOWLEVELUP);
                }

                break;
            case TalkType.FirstLobbyTalk:
                OpenDayReward();
                break;
        }
    }

    private void RequestLobbyState(string state)
    {
        if (LobbyStateRequested is { } request)
        {
            request(state);
        }
        else
        {
            Log.Warning("talk end: no start-up state machine to move to " + state);
        }
    }

    private static void SetStageState(GAMEROOMSTATE state)
    {
        if (Main.m_Stage is { } stage)
        {
            stage.SetState(state);
        }
        else
        {
            Log.Warning("talk end: no battle room to move to " + state);
        }
    }

    private static void OpenDayReward()
    {
        if (Main.m_UserData is not { iGetDayRewardArrayIndex: not -1 } data)
        {
            return;
        }

        if (Main.m_DayRawardWindow is not { } window)
        {
            Log.Warning("talk end: no daily reward window; the reward " + data.iGetDayRewardArrayIndex + " stays to be shown");
            return;
        }

        window.OpenWindow(data.iGetDayRewardArrayIndex);
        data.iGetDayRewardArrayIndex = -1;
    }
}
