using System.Globalization;
using Platform.Logging;
using Platform.Rendering;
using Platform.Scene;
using Platform.Tweens;
using Platform.Ui;

namespace Client.Lobby.Summoning;

using Client.Data;
using Client.Ui;

/// <summary>
/// The timed summon (the stone that is summoning, since when, how long it still takes) with its waiting display in
/// the lobby, and the five summon requests and their replies.
/// </summary>
public partial class SummonManager : Component
{
    public const string LobbyTimeFormat = "{0:00} : {1:00} : {2:00}";

    public SummonState m_SummonState = SummonState.None;
    public SummonStoneTable? m_pCurSUT;

    /// <summary>The stone grade of the timed summon; -1 when none runs.</summary>
    public int m_CurSummonStoneGrade = -1;

    /// <summary>When the timed summon began, in seconds of the server clock.</summary>
    public double m_SummonStartTime;
    public int m_NeedSummonSecond;
    public int m_LeftSummonTime;
    public bool m_InitGUI;
    public SceneObject? m_LobbySummonArriveBtnObj;
    public Sprite? m_LobbySummonStoneSprite;
    public Label? m_LobbySummonLeftTimeLabel;
    public SceneObject? m_SummonArriveBtnObj;
    public ParticleSystem? m_LobbyBitEffect;
    public ParticleSystem? m_LobbySpawnEffect;

    /// <summary>Set with every change of state, so the frame step runs the new state's entry work once.</summary>
    public bool m_StateActionOnce = true;

    public void InitGUI()
    {
        if (m_InitGUI)
        {
            return;
        }

        m_InitGUI = true;
        m_LobbySummonArriveBtnObj = UI_IDManager.FindInID<SceneObject>(6120);
        m_LobbySummonStoneSprite = UI_IDManager.FindInID<Sprite>(6121);
        m_LobbySummonLeftTimeLabel = UI_IDManager.FindInID<Label>(6122);
        m_SummonArriveBtnObj = UI_IDManager.FindInID<SceneObject>(6111);
        m_LobbyBitEffect = UI_IDManager.FindInID<ParticleSystem>(6123);
        m_LobbySpawnEffect = UI_IDManager.FindInID<ParticleSystem>(6124);
        m_LobbyBitEffect?.Stop();
        m_LobbySpawnEffect?.Stop();
        ShowArrival(false);
        m_LobbySummonStoneSprite?.SceneObject.SetActive(false);
        m_LobbySummonLeftTimeLabel?.SceneObject.SetActive(false);
        if (m_LobbySummonStoneSprite is not null)
        {
            Bob(m_LobbySummonStoneSprite.SceneObject, 5f);
        }
    }

    /// <summary>The timed summon as the server keeps it; grade -1 means none runs.</summary>
    public void InitServerData(int _CurSummonStoneGrade, long _SummonStartTime)
    {
        m_CurSummonStoneGrade = _CurSummonStoneGrade;
        m_SummonStartTime = _SummonStartTime;
        m_pCurSUT = Main.m_GameTableManager?.Find_SUT_Table(_CurSummonStoneGrade);
        if (_CurSummonStoneGrade == -1)
        {
            return;
        }

        if (m_pCurSUT is null)
        {
            Log.Warning("Timed summon of stone grade " + _CurSummonStoneGrade + ": the stone has no summon stone row; the summon is not shown.");
            return;
        }

        m_NeedSummonSecond = m_pCurSUT.m_SummonTimeSecond;
        SetState(SummonState.Summoning);
    }

    public void SetState(SummonState _State)
    {
        m_SummonState = _State;
        m_StateActionOnce = true;
    }

    /// <summary>Plays the lobby's waiting effect while a timed summon runs; the lobby calls it when it opens.</summary>
    public void SummonEffectOn()
    {
        if (m_CurSummonStoneGrade != -1)
        {
            m_LobbyBitEffect?.Play();
        }
    }

    /// <summary>The waiting time left by the server clock, never below 0; none left makes the hero due.</summary>
    public void UpdateSummonLeftTime()
    {
        var left = m_NeedSummonSecond - (long)Math.Truncate(Main.m_ServerTime - m_SummonStartTime);
        if (left > 0)
        {
            m_LeftSummonTime = (int)Math.Min(left, int.MaxValue);
            return;
        }

        m_LeftSummonTime = 0;
        SetState(SummonState.SummonLeftTimeEnd);
    }

    public void UpdateLobbyLeftTimeLabel() =>
        OptionalWidgets.SetText(m_LobbySummonLeftTimeLabel, SummonPrices.TimeText(m_LeftSummonTime, LobbyTimeFormat));

    /// <summary>The collected summon: nothing runs any more.</summary>
    public void SummonEnd()
    {
        m_CurSummonStoneGrade = -1;
        ShowArrival(false);
        Main.m_SummonWindowManager?.m_StartSummonBtn?.SceneObject.SetActive(true);
        m_LobbySummonStoneSprite?.SceneObject.SetActive(false);
        Main.m_SummoningWindowManager?.m_SummonStoneSprite?.SceneObject.SetActive(false);
        SetState(SummonState.None);
        Main.m_LobbyWindowManager?.UpdateHeroCntLabel();
    }

    /// <summary>The gold price of skipping the rest of the wait.</summary>
    public long GetNeedGoldCnt() => SummonPrices.Skip(m_LeftSummonTime);

    /// <summary>Opens the summon window; the lobby's summon button.</summary>
    public void OpenWindow() => Main.m_SummonWindowManager?.OpenWindow();

    /// <summary>Collects the due hero; the lobby's arrival button.</summary>
    public void ClickArriveBtn() => Summon();

    /// <summary>A looping bob of the icon by <paramref name="height"/> over a second and back.</summary>
    internal static void Bob(SceneObject icon, float height) =>
        Platform.Engine.Current.Tweens.MoveY(icon, icon.LocalPosition.Y + height, 1f).SetEase(Ease.Linear).SetLoops(TweenLoop.PingPong);

    // A state entered during the step (the wait ran out) has its entry work in the same frame, so a summon that
    // came due while the player was away shows its arrival on the first frame.
    protected override void OnFrame()
    {
        StepState();
        if (m_StateActionOnce)
        {
            StepState();
        }
    }

    private void StepState()
    {
        var entry = m_StateActionOnce;
        m_StateActionOnce = false;
        switch (m_SummonState)
        {
            case SummonState.None:
                if (entry)
                {
                    m_LobbyBitEffect?.Stop();
                }

                break;
            case SummonState.Summoning:
                if (entry)
                {
                    EnterSummoning();
                }

                UpdateSummonLeftTime();
                UpdateLobbyLeftTimeLabel();
                break;
            case SummonState.SummonLeftTimeEnd:
                if (entry)
                {
                    EnterDue();
                }

                break;
        }
    }

    private void EnterSummoning()
    {
        if (m_pCurSUT is null)
        {
            return;
        }

        var icon = string.Format(CultureInfo.InvariantCulture, "item_feather_{0}", m_CurSummonStoneGrade + 1);
        var waiting = Main.m_SummoningWindowManager;
        OptionalWidgets.SetSprite(m_LobbySummonStoneSprite, icon);
        OptionalWidgets.SetSprite(waiting?.m_SummonStoneSprite, icon);
        waiting?.m_LeftTimelabel?.SceneObject.SetActive(true);
        waiting?.m_SummonStoneSprite?.SceneObject.SetActive(true);
        m_LobbySummonStoneSprite?.SceneObject.SetActive(true);
        ShowArrival(false);
        Main.m_SummonWindowManager?.m_StartSummonBtn?.SceneObject.SetActive(false);
        waiting?.m_SkipSummonBtn?.SceneObject.SetActive(true);
        m_LobbySummonLeftTimeLabel?.SceneObject.SetActive(true);
        m_LobbyBitEffect?.Play();
    }

    private void EnterDue()
    {
        var waiting = Main.m_SummoningWindowManager;
        ShowArrival(true);
        waiting?.m_SkipSummonBtn?.SceneObject.SetActive(false);
        waiting?.m_LeftTimelabel?.SceneObject.SetActive(false);
        m_LobbySummonLeftTimeLabel?.SceneObject.SetActive(false);
        m_LobbySpawnEffect?.Play();
    }

    private void ShowArrival(bool show)
    {
        m_LobbySummonArriveBtnObj?.SetActive(show);
        m_SummonArriveBtnObj?.SetActive(show);
    }
}
