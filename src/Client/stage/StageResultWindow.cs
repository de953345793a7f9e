using Platform.Scene;

namespace Client;

/// <summary>The result of a campaign battle.</summary>
public class StageResultWindow : GameWindow
{
    /// <summary>Hidden in the elite copy.</summary>
    public SceneObject? m_RewardBox;

    protected override int MainPanelID => 2000;

    /// <summary>Shows the result; a won battle pays the full reward the start reply promised, and the party gains the experience.</summary>
    public void OpenWindow()
    {
        ShowWindow();
        Main.m_LobbyWindowManager?.ShowGoldPanel(true);
        if (Main.m_BattleManager is { } battle)
        {
            var client = battle.m_ClientStageStartInfo;
            if (client.m_isClear == 1)
            {
                client.m_DropCoinCnt = battle.m_ServerStageStartInfo.m_DropCoinCnt;
                client.m_ExpValue = battle.m_ServerStageStartInfo.m_ExpValue;
            }

            Main.m_CharacterManager?.AddExpCurSelectedChars(client.m_ExpValue);
        }

        Main.m_INNWindowManager?.UpdateCharSlot();
    }

    public void ShowAutoCheckBox(bool _isVisible)
    {
    }

    public void LinkStateWindow(Heron? _pMasterHeron, int _Index)
    {
    }
}
