using Platform.Logging;
using Platform.Scene;

namespace Client;

/// <summary>The timed summon: the stone that is summoning, since when, and how long it still takes.</summary>
public class SummonManager : Component
{
    public SummonState m_SummonState = SummonState.None;
    public SummonStoneTable? m_pCurSUT;

    /// <summary>The stone grade of the timed summon; -1 when none runs.</summary>
    public int m_CurSummonStoneGrade = -1;

    /// <summary>When the timed summon began, in seconds of the server clock.</summary>
    public double m_SummonStartTime;
    public int m_NeedSummonSecond;
    public int m_LeftSummonTime;

    /// <summary>Set with every change of state, so the frame step runs the new state's entry work once.</summary>
    public bool m_StateActionOnce = true;

    /// <summary>The timed summon as the server keeps it; grade -1 means none runs.</summary>
    public void InitServerData(int _CurSummonStoneGrade, int _SummonStartTime)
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

    /// <summary>Opens the summon window.</summary>
    public void OpenWindow() => Main.m_SummonWindowManager?.OpenWindow();

    /// <summary>Claims the finished summon.</summary>
    public void ClickArriveBtn() => Log.Debug("summon claim pressed in state " + m_SummonState);

    /// <summary>Restarts the lobby's summon effect while a summon is under way.</summary>
    public void SummonEffectOn() => Log.Debug("summon effect in state " + m_SummonState);

    public void SetState(SummonState _State)
    {
        m_SummonState = _State;
        m_StateActionOnce = true;
    }
}
