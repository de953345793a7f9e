using System.Text;
using Platform.Logging;

namespace Client.Data;

using Client.Stage;

/// <summary>The 120 saved decks: which deck a battle kind uses, loading one into the party, and the deck texts.</summary>
public partial class CharacterManager
{
    /// <summary>The deck number of a battle kind; normal stages add the world map index, the day dungeon the day. A kind past the last takes deck 0.</summary>
    public static int DeckIndexOf(StageType _StageType, int _SubIndex) =>
        BattleKinds.All.Find(_StageType)?.DeckIndex(_SubIndex) ?? (int)DeckIndexType.ServerBattle;

    /// <summary>Chooses the deck of a battle kind, makes it the current deck and loads it into the party.</summary>
    public void LoadDeckStageTypeAndSubType(StageType _StageType, int _SubIndex)
    {
        var deck = DeckIndexOf(_StageType, _SubIndex);
        (Main.m_CharacterManager ?? this).m_CurSelectedDeckIndex = deck;
        LoadDeckSetting(deck);
    }

    /// <summary>
    /// Loads deck n into the party without the duplicate test; a hero that is gone leaves its slot empty.
    /// The deck's pet becomes the selected pet unless it is -1. The current deck number is the caller's.
    /// </summary>
    public void LoadDeckSetting(int _DeckIndex)
    {
        if (!HasDeck(_DeckIndex, "load"))
        {
            return;
        }

        var heroes = m_CurDeckCharUniqueIndex20!;
        for (var s = 0; s < PartySlotCount; s++)
        {
            var unique = heroes[(_DeckIndex * PartySlotCount) + s];
            SetCharacter(s, unique == -1 ? null : FindInvenChar(unique), false);
        }

        var pet = m_CurDeckPetIndex![_DeckIndex];
        if (pet != -1 && Main.m_UserData is { } user)
        {
            user.iSelectedPetIndex = pet;
        }

        Main.m_INNWindowManager?.UpdateCharSlot();
    }

    /// <summary>Writes the party into the current deck, then gives all 480 entries joined by ','.</summary>
    public string GetCurDeckString()
    {
        if (HasDeck(m_CurSelectedDeckIndex, "save"))
        {
            for (var s = 0; s < PartySlotCount; s++)
            {
                m_CurDeckCharUniqueIndex20![(m_CurSelectedDeckIndex * PartySlotCount) + s] = m_MYChars[s]?.m_UniqueIndex ?? -1;
            }
        }

        return Join(m_CurDeckCharUniqueIndex20);
    }

    /// <summary>Writes the selected pet into the current deck, then gives all 120 pet entries joined by ','.</summary>
    public string GetCurPetDeckString()
    {
        if (HasDeck(m_CurSelectedDeckIndex, "save") && Main.m_UserData is { } user)
        {
            m_CurDeckPetIndex![m_CurSelectedDeckIndex] = user.iSelectedPetIndex;
        }

        return Join(m_CurDeckPetIndex);
    }

    // The login creates the deck lists; until then, or for a number past them, a deck does nothing.
    private bool HasDeck(int deck, string what)
    {
        var heroes = m_CurDeckCharUniqueIndex20;
        var pets = m_CurDeckPetIndex;
        if (heroes is null || pets is null)
        {
            Log.Warning("CharacterManager: the decks are not loaded yet; nothing to " + what + " for deck " + deck);
            return false;
        }

        if (deck < 0 || deck >= pets.Length || ((deck + 1) * PartySlotCount) > heroes.Length)
        {
            Log.Warning("CharacterManager: there is no deck " + deck);
            return false;
        }

        return true;
    }

    private static string Join(int[]? values)
    {
        if (values is null)
        {
            return string.Empty;
        }

        var text = new StringBuilder(values.Length * 4);
        for (var i = 0; i < values.Length; i++)
        {
            if (i > 0)
            {
                text.Append(',');
            }

            text.Append(values[i]);
        }

        return text.ToString();
    }
}
