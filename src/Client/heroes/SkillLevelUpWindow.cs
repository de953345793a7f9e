namespace Client;

/// <summary>The princess skill upgrades.</summary>
public class SkillLevelUpWindow : GameWindow
{
    protected override int MainPanelID => 6790;

    /// <summary>The four princess skill levels from the login text; the empty text changes nothing.</summary>
    public void LoadPrincessSkillLevelState(string? _strData)
    {
        var levels = Main.m_UserData?.m_PrincessSkillLevel;
        if (string.IsNullOrEmpty(_strData) || levels is null)
        {
            return;
        }

        const string owner = "Princess skill levels";
        var values = ServerStateList.ReadInts(_strData, owner);
        if (values is null)
        {
            return;
        }

        ServerStateList.CheckCovers(values.Length, levels.Length, owner);
        for (var i = 0; i < levels.Length && i < values.Length; i++)
        {
            if (values[i] is { } level)
            {
                levels[i] = level;
            }
        }
    }
}
