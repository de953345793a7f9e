namespace Client.Ui;

/// <summary>One queued message: its kind, its text and the operands its action uses.</summary>
public class YesNoWindowElement
{
    public GameMessageType WindowType;
    public string exp = string.Empty;
    public MessageOperands m_Operands = new();

    /// <summary>
    /// Runs the Yes action in its place when set, so that the poster can follow what the action started; a new
    /// wrapper wraps the one before it.
    /// </summary>
    public Action<Action>? m_AnswerWrapper;

    public YesNoWindowElement()
    {
    }

    public YesNoWindowElement(GameMessageType _WindowType, string _Exp, MessageOperands _Operands)
    {
        WindowType = _WindowType;
        exp = _Exp;
        m_Operands = _Operands;
    }

    /// <summary>The same message: its kind, its text and what its Yes acts on.</summary>
    public bool SameAs(YesNoWindowElement other) =>
        WindowType == other.WindowType && exp == other.exp && m_Operands == other.m_Operands;
}
