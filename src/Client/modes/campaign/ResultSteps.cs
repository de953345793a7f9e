namespace Client.Modes.Campaign;

using Client.Core;
using Client.Stage;

/// <summary>The steps the battle result windows share: on to the next stage, back to the stage list, the experience count.</summary>
internal static class ResultSteps
{
    /// <summary>Enters the stage table's row after the room's, as a campaign stage, when there is one and it may be entered.</summary>
    public static bool EnterNextStage()
    {
        var stage = Main.m_Stage;
        if (stage?.FindNextStage() is not { } next || !stage.CheckEnterStageEnable(next))
        {
            return false;
        }

        Main.m_StageListWindow?.ClickEnterStage(next);
        return true;
    }

    /// <summary>Back to the lobby with the world map and the last stage list open.</summary>
    public static void ToStageList()
    {
        Main.m_Lobby?.SetState(LOBBYSTATE.LOBBY);
        Main.m_WorldMapWindow?.OpenWindow();
        Main.m_StageListWindow?.OpenWindow(null);
    }

    /// <summary>
    /// The ended battle's client record, a won one holding the coins and experience the start reply promised;
    /// the party gains its experience and the roster cells are redrawn.
    /// </summary>
    public static ServerStageStartInfo CountExperience()
    {
        var battle = Main.m_BattleManager;
        var client = battle?.m_ClientStageStartInfo ?? new ServerStageStartInfo();
        if (battle is not null && client.m_isClear == 1)
        {
            client.m_DropCoinCnt = battle.m_ServerStageStartInfo.m_DropCoinCnt;
            client.m_ExpValue = battle.m_ServerStageStartInfo.m_ExpValue;
        }

        Main.m_CharacterManager?.AddExpCurSelectedChars(client.m_ExpValue);
        Main.m_INNWindowManager?.UpdateCharSlot();
        return client;
    }
}
