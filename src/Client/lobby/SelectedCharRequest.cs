namespace Client;

/// <summary>The "changeselectedchar" request of the inn and the party window: the party, the deck lists, the current deck and the battle rating.</summary>
internal static class SelectedCharRequest
{
    public static ServerRequest Create()
    {
        var heroes = Main.m_CharacterManager;
        return RequestRoad.Create("changeselectedchar")
            .Add("ChangeSelectedCharString", heroes?.GetCurSelectedCharString())
            .Add("Deck", heroes?.GetCurDeckString())
            .Add("CurSelectedDeckIndex", heroes?.m_CurSelectedDeckIndex ?? 0)
            .Add("CurBattleRating", Main.m_UserData?.m_UserInfo.m_BattleRating ?? 0d);
    }
}
