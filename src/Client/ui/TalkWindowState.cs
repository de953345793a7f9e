namespace Client.Ui;

/// <summary>The speaker, side, animation and pass action of the speech being shown; the talk's commands write it.</summary>
public class TalkWindowState
{
    public const string MouseClick = "mouseclick";

    /// <summary>The speaker's talk table row; -1 shows no picture.</summary>
    public int m_CharIndex;

    /// <summary>0 or 1: which face panel shows the speech.</summary>
    public int m_CharSide;

    /// <summary>Set by "charstate"; nothing reads it.</summary>
    public int m_CharState;
    public string m_CharName = string.Empty;
    public string m_Speech = string.Empty;

    /// <summary>The animation template to make; empty when none.</summary>
    public string m_LoadFileName = string.Empty;

    /// <summary>The animation state to play; empty when none.</summary>
    public string m_SetAniName = string.Empty;
    public string m_CurTalkPassActionString = MouseClick;
    public int m_CurTalkPassActionRequireCnt = 1;

    /// <summary>What every speech starts with: passed by one tap.</summary>
    public void ResetPassAction()
    {
        m_CurTalkPassActionString = MouseClick;
        m_CurTalkPassActionRequireCnt = 1;
    }

    /// <summary>The state a talk opens with.</summary>
    public void ResetSpeaker()
    {
        m_CharIndex = 0;
        m_CharSide = 0;
        m_CharState = 0;
        m_CharName = string.Empty;
        m_Speech = string.Empty;
    }
}
