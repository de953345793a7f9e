using Platform.Scene;

namespace Client;

/// <summary>The player's data.</summary>
public class UserData : Component
{
    /// <summary>-1 none chosen yet, 0 Korean, 1 English, 2 Japanese.</summary>
    public int m_SelectedLanguageIndex = -1;
}
