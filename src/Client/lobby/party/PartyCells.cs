namespace Client.Lobby.Party;

/// <summary>The four party position cells a window shows: filled from the party in slot order, then the battle rating is recounted.</summary>
internal static class PartyCells
{
    public static void UnFocus(LobbyCharSlot?[] cells)
    {
        foreach (var cell in cells)
        {
            cell?.m_FocusObj?.SetActive(false);
        }
    }

    public static void Update(LobbyCharSlot?[] cells)
    {
        var heroes = Main.m_CharacterManager;
        if (heroes is null)
        {
            return;
        }

        for (var i = 0; i < cells.Length; i++)
        {
            cells[i]?.SetData(heroes.GetCharacter(i));
        }

        heroes.UpdateMyBattleRating();
    }
}
