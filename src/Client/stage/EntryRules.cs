namespace Client.Stage;

using Client.Ui;

/// <summary>Checks that several kinds' entries share: the jewel price of a ranked mode and the clan battles' gold.</summary>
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

    /// <summary>The territory attack and the guild boss both need a clan and the territory info window's attack price in gold.</summary>
    public static bool HasClanAndTerritoryGold(int clan)
    {
        if (clan == -1)
        {
            FloatingNotice.PostText(169);
            return false;
        }

        if (Main.m_UserData?.m_GoldController.isEnoughValue(Main.m_AzitInfoWindow?.m_iAttackPrice ?? 0) != true)
        {
            FloatingNotice.PostText(125);
            return false;
        }

        return true;
    }

    /// <summary>The player's clan, -1 for none.</summary>
    public static int Clan => Main.m_UserData?.m_UserInfo.m_MyClanIndex ?? -1;
}
