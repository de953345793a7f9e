namespace Client.Ui;

/// <summary>One queued message: its kind, its text and the operands its action uses.</summary>
public class YesNoWindowElement
{
    public GameMessageType WindowType;
    public string exp = string.Empty;
    public MessageOperands m_Operands = new();

    /// <summary>Runs the Yes action in its place when set, so that the poster can follow what the action started.</summary>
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
}
