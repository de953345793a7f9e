using System.Globalization;
using System.Text;
using Platform.Logging;

namespace Client.Battle;

using Client.Data;

/// <summary>
/// The equipment and princess-skill buffs of one battle group: buff values indexed by
/// <see cref="BuffArrayType"/>, built from an equipment ownership text, plus the princess skill values.
/// </summary>
public class ArtifactState
{
    public const int BuffSlotCount = 100;

    // These two crafting rows are owned by every player whatever the text says.
    private const int AlwaysOwnedRowA = 80;
    private const int AlwaysOwnedRowB = 188;

    /// <summary>The buff values as built from the equipment; a princess skill returns to them when it ends.</summary>
    public float[] m_fDefaultMultiple = new float[BuffSlotCount];

    /// <summary>The buff values in force.</summary>
    public float[] m_fMultiple = new float[BuffSlotCount];
    public bool m_isGod;
    public float m_fCri;
    public float m_DamageMultiple = 1f;

    /// <summary>One line per buff value, for the battle window.</summary>
    public string? m_CurBuffEffectString;

    /// <summary>
    /// Builds the state from an ownership text: one decimal per crafting row in table order, above 0 = owned.
    /// The empty text changes nothing; a text with a piece that is not a whole number is refused whole.
    /// </summary>
    public void MakeBuffMultipleValue(bool _isAlly, int _Group, string? _EquipHaveStateString)
    {
        if (string.IsNullOrEmpty(_EquipHaveStateString))
        {
            return;
        }

        var tables = Main.m_GameTableManager;
        var mix = tables?.m_MIX;
        if (tables is null || mix is null)
        {
            Log.Warning("Equipment buffs of group " + _Group + ": the crafting table is not loaded; nothing was changed.");
            return;
        }

        var owned = ServerStateList.ReadInts(_EquipHaveStateString, "Equipment ownership of group " + _Group);
        if (owned is null)
        {
            return;
        }

        var flag = _isAlly ? _Group : _Group + 4;
        for (var k = 0; k < mix.Length && k < owned.Length; k++)
        {
            var row = mix[k];
            if (row is null || (uint)flag >= (uint)row.m_isHave.Length)
            {
                continue;
            }

            if (k is AlwaysOwnedRowA or AlwaysOwnedRowB)
            {
                row.m_isHave[flag] = true;
            }
            else if (owned[k] is { } value)
            {
                row.m_isHave[flag] = value > 0;
            }
        }

        var buffRows = BuffRowCount(tables);
        Array.Clear(m_fMultiple, 0, buffRows);
        foreach (var army in (ReadOnlySpan<ArmyType>)[ArmyType.Knight, ArmyType.Archer, ArmyType.Magician, ArmyType.Healer])
        {
            for (var slot = 0; slot < 4; slot++)
            {
                AddBuffs(tables.Find_PartMaxMIX_Table(_isAlly, _Group, army, slot));
            }
        }

        AddBuffs(tables.Find_PartMaxMIX_Table(_isAlly, _Group, ArmyType.Princess, 0));
        Array.Copy(m_fMultiple, m_fDefaultMultiple, buffRows);
        m_CurBuffEffectString = BuildEffectText(tables);
    }

    /// <summary>Every buff value of the buff table back to 0.</summary>
    public void Reset() => Array.Clear(m_fMultiple, 0, BuffRowCount(Main.m_GameTableManager));

    /// <summary>Ends the princess skills' buff values: every value from the defaults, no invulnerability, no critical bonus.</summary>
    public void BuffReset()
    {
        Array.Copy(m_fDefaultMultiple, m_fMultiple, BuffSlotCount);
        m_isGod = false;
        m_fCri = 0f;
    }

    private static int BuffRowCount(GameTableManager? tables) => Math.Min(tables?.m_BUF?.Length ?? 0, BuffSlotCount);

    private void AddBuffs(MaterialMixTable? row)
    {
        if (row is null)
        {
            return;
        }

        foreach (var buff in row.m_BuffInfo)
        {
            if ((uint)buff.m_BuffIndex < BuffSlotCount)
            {
                m_fMultiple[buff.m_BuffIndex] += buff.m_EffectValue;
            }
        }
    }

    private string BuildEffectText(GameTableManager tables)
    {
        var buffs = tables.m_BUF ?? [];
        var language = TableLanguage.Current;
        var text = new StringBuilder();
        for (var t = 0; t < buffs.Length && t < BuffSlotCount; t++)
        {
            var row = buffs[t];
            if (row is null || m_fMultiple[t] == 1f)
            {
                continue;
            }

            var format = "-" + (row.m_BuffDisplayText[language] ?? string.Empty);
            try
            {
                text.AppendFormat(CultureInfo.InvariantCulture, format, m_fMultiple[t]);
            }
            catch (FormatException)
            {
                text.Append(format);
            }

            text.Append('\n');
        }

        return text.ToString();
    }
}
