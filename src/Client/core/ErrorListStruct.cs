namespace Client.Core;

/// <summary>One message text: its number and its text in the language of load time.</summary>
public sealed class ErrorListStruct
{
    public int m_Index;
    public string m_Text = string.Empty;
}
