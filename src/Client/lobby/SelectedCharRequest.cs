namespace Client.Lobby;

using Client.Net;

/// <summary>
/// The "changeselectedchar" request of the inn and the party window: the party, the deck lists, the current deck
/// and the battle rating; the party window's shape also carries the pet lists and the selected pet. The texts are
/// taken when the request is built.
/// </summary>
internal static class SelectedCharRequest
{
    public static ServerRequest Create(bool withPets = false)
    {
        var heroes = Main.m_CharacterManager;
        var request = RequestRoad.Create("changeselectedchar")
            .Add("ChangeSelectedCharString", heroes?.GetCurSelectedCharString())
            .Add("Deck", heroes?.GetCurDeckString());
        if (withPets)
        {
            request.Add("PetDeck", heroes?.GetCurPetDeckString());
        }

        request.Add("CurSelectedDeckIndex", heroes?.m_CurSelectedDeckIndex ?? 0)
            .Add("CurBattleRating", Main.m_UserData?.m_UserInfo.m_BattleRating ?? 0d);
        return withPets ? request.Add("iSelectedPetIndex", Main.m_UserData?.iSelectedPetIndex ?? -1) : request;
    }
}
