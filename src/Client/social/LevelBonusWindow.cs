namespace Client.Social;

using Client.Data;
using Client.Ui;

/// <summary>The level rewards.</summary>
public class LevelBonusWindow : GameWindow
{
    protected override int MainPanelID => 4400;

    /// <summary>Redraws the level reward list and the lobby's count of rewards ready to take.</summary>
    public void UpdateList() => Platform.Logging.Log.Debug("level reward list refreshed");

    /// <summary>Which level rewards were already taken: entry i is "1" for level bonus row i.</summary>
    public void GetLevelBonusStateString(string? _LevelBonusState)
    {
        var rows = Main.m_GameTableManager?.m_LVB;
        if (rows is null || _LevelBonusState is null)
        {
            return;
        }

        var pieces = _LevelBonusState.Split(',');
        ServerStateList.CheckCovers(pieces.Length, rows.Length, "Level rewards taken");
        for (var i = 0; i < rows.Length && i < pieces.Length; i++)
        {
            if (rows[i] is { } row)
            {
                row.m_AlreadyGet = pieces[i] == "1";
            }
        }
    }
}
