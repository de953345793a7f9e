using System.Globalization;
using Platform.Logging;
using Platform.Scene;

namespace Client.Data;

/// <summary>
/// The owned heroes, the party of four that every battle uses and the 120 saved decks of four heroes and a
/// pet. The roster owns the hero records; party slots refer to them and decks name them by unique index.
/// </summary>
public partial class CharacterManager : Component
{
    public const int PartySlotCount = 4;
    public const int DeckCount = 120;
    public const int DeckHeroEntryCount = DeckCount * PartySlotCount;

    /// <summary>Entry deck x 4 + slot: the unique index of the hero in that slot, -1 empty. Created by the login reply.</summary>
    public int[]? m_CurDeckCharUniqueIndex20;

    /// <summary>The pet of each deck, -1 none. Created by the login reply.</summary>
    public int[]? m_CurDeckPetIndex;

    public int m_CurSelectedDeckIndex;

    /// <summary>The party, slots 0 to 3; null = empty slot.</summary>
    public CharInvenData?[] m_MYChars = new CharInvenData?[PartySlotCount];

    /// <summary>The roster, in order of arrival.</summary>
    public List<CharInvenData> m_CharInven = new();

    public int m_CurPrincessCostumIndex = 80;
    public int m_CurPavrodelCostumIndex = 188;
    public double m_nOldMyBattleRating;

    /// <summary>Off until the login party has been placed, so the login's own rating change is not announced.</summary>
    public bool m_ShowBRText;

    public CharInvenData? FindInvenChar(int _UniqueIndex)
    {
        foreach (var hero in m_CharInven)
        {
            if (hero.m_UniqueIndex == _UniqueIndex)
            {
                return hero;
            }
        }

        return null;
    }

    /// <summary>Adds a hero; a hero whose unique index is already in the roster is dropped and the roster keeps its own record.</summary>
    public void AddInvenChar(CharInvenData _pCharInvenData)
    {
        if (FindInvenChar(_pCharInvenData.m_UniqueIndex) is not null)
        {
            return;
        }

        _pCharInvenData.pCHT = Main.m_GameTableManager?.Find_CHT_Table(_pCharInvenData.m_CharIndex);
        _pCharInvenData.m_CurBP = GetBattlePoint(_pCharInvenData);
        m_CharInven.Add(_pCharInvenData);
    }

    /// <summary>Removes the hero from the roster only; a party slot or deck that names it keeps it.</summary>
    public void RemoveChar(int _CharUniqueIndex)
    {
        var i = m_CharInven.FindIndex(h => h.m_UniqueIndex == _CharUniqueIndex);
        if (i >= 0)
        {
            m_CharInven.RemoveAt(i);
        }
    }

    /// <summary>Removes every hero of a ',' list of unique indexes (heroes used up as material or sold).</summary>
    public void RemoveResourceChar(string _ResourceCharUniqueIndex)
    {
        foreach (var item in (_ResourceCharUniqueIndex ?? string.Empty).Split(','))
        {
            if (item.Length > 0 && TryParseItem(item, "hero list to remove", out var unique))
            {
                RemoveChar(unique);
            }
        }
    }

    public void UpdateExpInvenChar(int _UniqueIndex, int _CurExp) => UpdateInvenChar(_UniqueIndex, _CurExp, static (hero, exp) =>
    {
        Main.m_RewardTextManager?.AddExp(exp - hero.m_CurExp);
        hero.m_CurExp = exp;
    });

    public void UpdateCharIndexInvenChar(int _UniqueIndex, int _NewCharIndex, int _NewGrade) =>
        UpdateInvenChar(_UniqueIndex, (_NewCharIndex, _NewGrade), static (hero, v) =>
        {
            hero.m_CharIndex = v._NewCharIndex;
            hero.m_CurGrade = v._NewGrade;
            hero.m_PassiveIndex = -1;
            hero.pCHT = Main.m_GameTableManager?.Find_CHT_Table(v._NewCharIndex);
        });

    public void UpdateGradeInvenChar(int _UniqueIndex, int _CurGrade) =>
        UpdateInvenChar(_UniqueIndex, _CurGrade, static (hero, grade) => hero.m_CurGrade = grade);

    public void UpdateBuffInvenChar(int _UniqueIndex, int[] _iNewBuffIndex, int[] _iNewBuffValue) =>
        UpdateInvenChar(_UniqueIndex, (_iNewBuffIndex, _iNewBuffValue), static (hero, v) =>
        {
            hero.m_BuffIndex = v._iNewBuffIndex;
            hero.m_BuffValue = v._iNewBuffValue;
        });

    public void UpdateEnchantLevelInvenChar(int _UniqueIndex, int _iEnchantLevel) =>
        UpdateInvenChar(_UniqueIndex, _iEnchantLevel, static (hero, level) => hero.m_EnchantLevel = level);

    /// <summary>Marks a hero the player has just gained for the first time as new in the album.</summary>
    public void UpdateCharAlbum(int _CharIndex)
    {
        var row = Main.m_GameTableManager?.Find_CHT_Table(_CharIndex);
        if (row is not null && row.m_InAlbum == 0)
        {
            row.m_isNew = true;
            row.m_InAlbum = 1;
        }
    }

    /// <summary>The album state of the login: item k of the ',' list belongs to the hero of index k; empty items change nothing.</summary>
    public void LoadCharAlbumString(string _ServerStatString)
    {
        var tables = Main.m_GameTableManager;
        if (tables is null || string.IsNullOrEmpty(_ServerStatString))
        {
            return;
        }

        var items = _ServerStatString.Split(',');
        for (var k = 0; k < items.Length; k++)
        {
            if (items[k].Length == 0)
            {
                continue;
            }

            var row = tables.Find_CHT_Table(k);
            if (row is not null && TryParseItem(items[k], "album state", out var state))
            {
                row.m_InAlbum = state;
            }
        }
    }

    // Finds the hero, changes it, and brings its stored battle point up to date.
    private void UpdateInvenChar<TValue>(int uniqueIndex, TValue value, Action<CharInvenData, TValue> change)
    {
        var hero = FindInvenChar(uniqueIndex);
        if (hero is null)
        {
            return;
        }

        change(hero, value);
        hero.m_CurBP = GetBattlePoint(hero);
    }

    /// <summary>A decimal item of a server list; anything else is logged and skipped.</summary>
    private static bool TryParseItem(string item, string what, out int value)
    {
        if (int.TryParse(item, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value))
        {
            return true;
        }

        Log.Warning("CharacterManager: an item of the " + what + " is not a whole number ('" + item + "'); it is skipped");
        return false;
    }
}
