using System.Globalization;
using System.Text;
using Platform.Logging;
using Platform.Rendering;
using Platform.Scene;

namespace Client.Data;

using Client.Core;

/// <summary>The party of four: placing heroes, the questions windows ask about it, and its texts.</summary>
public partial class CharacterManager
{
    /// <summary>The floating text of a hero refused because the party already has it.</summary>
    public const int SameHeroInPartyText = 299;

    private const string WeaponPartName = "chr_1_weapon";

    public CharInvenData? GetCharacter(int _SlotIndex) => IsSlot(_SlotIndex) ? m_MYChars[_SlotIndex] : null;

    /// <summary>
    /// Puts a hero (or null, which clears) into a slot. With <paramref name="_SlotUpdate"/> a hero of the same
    /// hero index or the same unique index in any slot, the target included, is refused with text 299.
    /// </summary>
    public void SetCharacter(int _SlotIndex, CharInvenData? _CharInvenData, bool _SlotUpdate)
    {
        if (!CheckSlot(_SlotIndex))
        {
            return;
        }

        if (_CharInvenData is not null && _SlotUpdate)
        {
            foreach (var member in m_MYChars)
            {
                if (member is not null
                    && (member.m_CharIndex == _CharInvenData.m_CharIndex || member.m_UniqueIndex == _CharInvenData.m_UniqueIndex))
                {
                    RefuseSameHero();
                    return;
                }
            }
        }

        m_MYChars[_SlotIndex] = _CharInvenData;
    }

    /// <summary>
    /// The inn's slot change: a party hero put into another slot moves there, or swaps with the hero the
    /// target slot holds; a second hero of a hero index already in the party is refused with text 299.
    /// </summary>
    public void SetCharacterEx(int _SlotIndex, CharInvenData? _CharInvenData, bool _SlotUpdate)
    {
        if (!CheckSlot(_SlotIndex))
        {
            return;
        }

        if (_CharInvenData is null)
        {
            m_MYChars[_SlotIndex] = null;
        }
        else if (!PlaceMovingOrSwapping(_SlotIndex, _CharInvenData, _SlotUpdate))
        {
            return;
        }

        if (_SlotUpdate)
        {
            Main.m_INNWindowManager?.UpdateCharSlot();
        }
    }

    public bool isDeckEmpty() => Array.TrueForAll(m_MYChars, static c => c is null);

    public bool isExistSelectedChar(int _CharUniqueIndex) =>
        Array.Exists(m_MYChars, c => c is not null && c.m_UniqueIndex == _CharUniqueIndex);

    /// <summary>The first party hero, in slot order, of that class; null when none.</summary>
    public CharInvenData? GetArmyTypeCharInMyChars(ArmyType _ArmyType)
    {
        foreach (var member in m_MYChars)
        {
            if (member?.pCHT is { } row && row.m_ArmyType == (int)_ArmyType)
            {
                return member;
            }
        }

        return null;
    }

    /// <summary>The runes in use by the party: rune slots that are neither closed nor empty.</summary>
    public int GetUseRuneCnt()
    {
        var count = 0;
        foreach (var member in m_MYChars)
        {
            foreach (var rune in member?.m_RuneIndexes ?? [])
            {
                if (rune is not CharInvenData.EmptySlot and not CharInvenData.RuneSlotClosed)
                {
                    count++;
                }
            }
        }

        return count;
    }

    /// <summary>The party as the requests send it: four unique indexes joined by ',', "-1" for an empty slot.</summary>
    public string GetCurSelectedCharString()
    {
        var text = new StringBuilder(24);
        for (var s = 0; s < PartySlotCount; s++)
        {
            if (s > 0)
            {
                text.Append(',');
            }

            text.Append((m_MYChars[s]?.m_UniqueIndex ?? -1).ToString(CultureInfo.InvariantCulture));
        }

        return text.ToString();
    }

    /// <summary>
    /// Places the party of the login (after the roster is loaded): item i names the hero of slot i, -1 leaves
    /// the slot as it is. From then on rating changes are announced.
    /// </summary>
    public void LoadCurSelectedCharStateString(string _ServerStatString)
    {
        var items = (_ServerStatString ?? string.Empty).Split(',');
        if (items.Length > PartySlotCount)
        {
            Log.Warning("CharacterManager: the login party names " + items.Length + " slots; only the first " + PartySlotCount + " are placed");
        }

        for (var i = 0; i < items.Length && i < PartySlotCount; i++)
        {
            if (items[i].Length > 0 && TryParseItem(items[i], "login party", out var unique) && unique != -1)
            {
                SetCharacter(i, FindInvenChar(unique), true);
            }
        }

        m_ShowBRText = true;
    }

    /// <summary>
    /// The party summary text other players see: per filled slot, in slot order, 19 values joined by ','
    /// and ended by '|' (unique index, hero index, experience, grade, 4 option codes, 4 option values,
    /// 5 rune slots, skill level, special weapon).
    /// </summary>
    public string GetChar4Infos()
    {
        var text = new StringBuilder();
        foreach (var member in m_MYChars)
        {
            if (member is null)
            {
                continue;
            }

            Append(text, member.m_UniqueIndex).Append(',');
            Append(text, member.m_CharIndex).Append(',');
            Append(text, member.m_CurExp).Append(',');
            Append(text, member.m_CurGrade).Append(',');
            AppendSlots(text, member.m_BuffIndex, CharInvenData.OptionSlotCount, CharInvenData.EmptySlot);
            AppendSlots(text, member.m_BuffValue, CharInvenData.OptionSlotCount, 0);
            AppendSlots(text, member.m_RuneIndexes, CharInvenData.RuneSlotCount, CharInvenData.RuneSlotClosed);
            Append(text, member.m_SkillLevel).Append(',');
            Append(text, member.m_SpecialWeaponIndex).Append('|');
        }

        return text.ToString();
    }

    /// <summary>Shows the hero's special weapon on its figure: the last part named "chr_1_weapon" takes the weapon's sprite.</summary>
    public void SetWeaponImg(SceneObject _Root, CharInvenData _CharInvenData)
    {
        if (_Root is null || _CharInvenData is null || _CharInvenData.m_SpecialWeaponIndex == -1)
        {
            return;
        }

        var part = LastNamed(_Root, WeaponPartName)?.GetComponent<SpriteRenderer>();
        var weapon = Main.m_GameTableManager?.Find_SWT_Table(_CharInvenData.m_SpecialWeaponIndex);
        var sprites = Main.m_SpecialWeaponSettingWindow?.WeaponSprites;
        if (part is null || weapon is null || sprites is null)
        {
            return;
        }

        var i = weapon.m_iCategory - 1;
        if ((uint)i < (uint)sprites.Length)
        {
            part.SpriteName = sprites[i];
        }
        else
        {
            Log.Warning("CharacterManager: no weapon sprite for special weapon category " + weapon.m_iCategory);
        }
    }

    private static SceneObject? LastNamed(SceneObject root, string name)
    {
        SceneObject? last = null;
        foreach (var child in root.Children)
        {
            if (child.Name == name)
            {
                last = child;
            }

            last = LastNamed(child, name) ?? last;
        }

        return last;
    }

    // Step by step as the inn needs it; false when the hero is refused.
    private bool PlaceMovingOrSwapping(int target, CharInvenData hero, bool checkSameHero)
    {
        if (checkSameHero)
        {
            foreach (var member in m_MYChars)
            {
                if (member is not null && member.m_CharIndex == hero.m_CharIndex && member.m_UniqueIndex != hero.m_UniqueIndex)
                {
                    RefuseSameHero();
                    return false;
                }
            }
        }

        for (var i = 0; i < PartySlotCount; i++)
        {
            if (i == target || m_MYChars[i]?.m_UniqueIndex != hero.m_UniqueIndex)
            {
                continue;
            }

            if (m_MYChars[target] is { } displaced)
            {
                m_MYChars[i] = displaced;
                m_MYChars[target] = hero;
                return true;
            }

            m_MYChars[i] = null;
        }

        m_MYChars[target] = hero;
        return true;
    }

    private static void RefuseSameHero() => Main.m_RewardTextManager?.AddRewardText(ErrorList.GetErrorText(SameHeroInPartyText));

    private static StringBuilder Append(StringBuilder text, int value) => text.Append(value.ToString(CultureInfo.InvariantCulture));

    // Exactly `count` values; a record from elsewhere with a shorter list writes the slot's empty value.
    private static void AppendSlots(StringBuilder text, int[]? values, int count, int missing)
    {
        for (var i = 0; i < count; i++)
        {
            Append(text, values is not null && i < values.Length ? values[i] : missing).Append(',');
        }
    }

    private static bool IsSlot(int slot) => (uint)slot < PartySlotCount;

    private static bool CheckSlot(int slot)
    {
        if (IsSlot(slot))
        {
            return true;
        }

        Log.Warning("CharacterManager: there is no party slot " + slot);
        return false;
    }
}
