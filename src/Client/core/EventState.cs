namespace Client.Core;

/// <summary>The input the state machine waits on: written by a button handler, read by the machine's next pass.</summary>
public class EventState
{
    /// <summary>A server button of the login window was pressed.</summary>
    public bool m_ClickLoginBtn;
}
