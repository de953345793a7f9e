using System.Collections;
using Platform.SceneDescription;

namespace Client.Items.RuneCraft;

using Client.Data;
using Client.Lobby;
using Client.Net;

/// <summary>The rune enchant pop-up, opened from a rune row of the rune setting window.</summary>
public class EnchantRuneWindow : EnchantItemWindow
{
    [Widget(13201)]
    public RuneSlot? m_RuneSlot;
    public RuneTable? m_EnchantRuneTable;

    /// <summary>The hero's rune slot (0 to 4) that holds the rune.</summary>
    public int m_EnchantRuneSlotIndex;
    public RuneExplainSlot? m_LastOpenRuneExplainSlot;

    protected override int MainPanelID => 13200;

    protected override int? ItemLevel => m_LastOpenRuneExplainSlot?.m_pRuneTable?.iEnchant;

    protected override EnchantPercentTable? NextOdds =>
        m_EnchantRuneTable is { } r ? Main.m_GameTableManager?.Find_REP_Table(r.RuneGrade - 1, r.iEnchant + 1) : null;

    protected override float? NextValue => Next?.RuneEffectsValue;

    protected override float CurrentValue => m_EnchantRuneTable?.RuneEffectsValue ?? 0f;

    protected override string ValueTypeText => m_EnchantRuneTable is { } r ? HeroCardCell.InLanguage(r.m_Name) : string.Empty;

    protected override string RequestRoutine => nameof(REQ_EnchantRune);

    private RuneTable? Next =>
        m_EnchantRuneTable is { } r ? Main.m_GameTableManager?.Find_NextEnchat_RNT_Table(r.RuneEffects, r.RuneGrade, r.iEnchant + 1) : null;

    /// <summary>Opens on the rune of a hero's slot row; a row without a rune opens nothing.</summary>
    public void OpenWindow(CharInvenData _pCharInvenData, RuneExplainSlot _Slot)
    {
        if (_Slot.m_pRuneTable is null)
        {
            Refused("Rune");
            return;
        }

        m_LastOpenRuneExplainSlot = _Slot;
        m_pCharInvenData = _pCharInvenData;
        m_EnchantRuneTable = _Slot.m_pRuneTable;
        m_EnchantRuneSlotIndex = _Slot.m_iSlotIndex;
        UpdateWindow();
        ShowWindow();
    }

    /// <summary>Enchants the rune: posts "enchantrune" once the gauge has filled and the layer is free.</summary>
    public IEnumerator REQ_EnchantRune() => Enchant("enchantrune", () => m_pCharInvenData is { } hero
        ? RequestRoad.Create("enchantrune").Add("TargetCharUniqueIndex", hero.m_UniqueIndex).Add("EnchantRuneSlotIndex", m_EnchantRuneSlotIndex)
        : null);

    /// <summary>
    /// Reply of "enchantrune": on success the reward pop-up and the hero's new rune slots, on failure a floating
    /// text; both set the currency totals and redraw the rune setting window and this pop-up.
    /// </summary>
    public string RES_EnchantRune(string _Result, string _text)
    {
        var rows = ReadReply(_Result, _text, static (r, i) =>
            (Hero: r.Int(i, 1), Runes: IntList(r[i, 2]), Jewels: r.Long(i, 3), Stones: r.Long(i, 4), Success: r.Int(i, 5) == 1, Rune: r.Int(i, 6)));
        foreach (var row in rows ?? [])
        {
            Apply(row.Success, row.Hero, (w, m) => w.OpenRuneRewardWindow(m, row.Rune), h => h.m_RuneIndexes = row.Runes, row.Jewels, row.Stones);
            var owner = Main.m_RuneSettingWindow?.m_TargetCharInvenData ?? m_pCharInvenData;
            if (owner is not null && Main.m_RuneSettingWindow is { } setting)
            {
                setting.OpenWindow(owner);
            }

            if (owner is not null && m_LastOpenRuneExplainSlot is { } slot)
            {
                // The row follows the hero's slot, so the pop-up takes up the rune that is there now.
                if ((uint)slot.m_iSlotIndex < (uint)owner.m_RuneIndexes.Length && slot.m_iRuneIndex != owner.m_RuneIndexes[slot.m_iSlotIndex])
                {
                    slot.SetData(owner.m_RuneIndexes[slot.m_iSlotIndex]);
                }

                OpenWindow(owner, slot);
            }
        }

        return _Result;
    }

    protected override void DrawItem() => m_RuneSlot?.SetData(m_EnchantRuneTable);

    private static int[] IntList(string text)
    {
        if (text.Length == 0)
        {
            return [];
        }

        var parts = text.Split(',');
        var values = new int[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            values[i] = CellParsers.TryInt(parts[i], out var v) ? v : throw new ReplyFormatException("The rune slot list holds a piece that is not an integer.");
        }

        return values;
    }
}
