namespace Client;

// The next-stage shortcut of the lobby.
public partial class LobbyWindowManager
{
    public const int ShortcutButtonID = 6183;
    public const int EnterStageQuestionText = 275;

    /// <summary>Asks to enter the stage after the last one cleared; Yes enters it through the stage list's entry check.</summary>
    public void ClickDungeonShortcut()
    {
        Main.m_SFXManager?.PlaySound("menu_open", false, 1f);
        var next = (Main.m_UserData?.m_UserInfo.m_iMaxClearStageIndex ?? 0) + 1;
        if (Main.m_GameTableManager?.Find_SST_Table(next) is not { } row || Main.m_MessageBoxManager is not { } box)
        {
            return;
        }

        box.m_EnterSST = row;
        box.Add_Message(GameMessageType.EnterStage, FloatingNotice.Text(EnterStageQuestionText, row.m_NeedTicketCnt, row.m_StageName));
    }
}
