namespace Client.Stage;

using Client.Ui;

/// <summary>Checks that several kinds' entries share: the jewel price of a ranked mode and the player's clan (the clan battles' gold is the territory war's, <c>WarKinds</c>).</summary>
internal static class EntryRules
{
    /// <summary>Attacks made today in a ranked mode; they set its jewel price.</summary>
    public static int AttacksOf(StandingRecord? record) => record?.m_AttackCnt ?? 0;

    /// <summary>Asks to confirm the jewel price, or tells that the jewels do not reach it.</summary>
    public static void AskJewels(GameMessageType question, int price, int refusalText, int questionText)
    {
        if (Main.m_UserData?.m_JewelController.isEnoughValue(price) != true)
        {
            FloatingNotice.PostText(refusalText, price);
            return;
        }

        Main.m_MessageBoxManager?.Add_Message(question, FloatingNotice.Text(questionText, price));
    }

    /// <summary>The player's clan, -1 for none.</summary>
    public static int Clan => Main.m_UserData?.m_UserInfo.m_MyClanIndex ?? -1;
}
