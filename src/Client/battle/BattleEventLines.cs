using System.Globalization;
using System.Text;

namespace Client.Battle;

/// <summary>
/// A battle event record as text: one line per event with the frame number, so two runs of one battle compare
/// line by line. Units are named by side and group, hero row and pool position ("A0:157#2").
/// </summary>
public sealed class BattleEventLines : IBattleEventSink
{
    private readonly StringBuilder _line = new();

    public List<string> Lines { get; } = new();

    public void Hit(Heron? attacker, Heron target, double strength, bool critical, bool dodged) =>
        Commit(Start("hit", attacker, target).Append(' ').Append(Number(strength)).Append(critical ? " crit" : string.Empty)
            .Append(dodged ? " dodged" : string.Empty));

    public void Heal(Heron? healer, Heron target, double amount) => Commit(Start("heal", healer, target).Append(' ').Append(Number(amount)));

    public void Revival(Heron unit) => Commit(Start("revive", null, unit));

    public void Death(Heron unit) => Commit(Start("death", null, unit));

    public void KillShare(Heron monster, int gold, int exp) =>
        Commit(Start("share", null, monster).Append(" gold ").Append(gold.ToString(CultureInfo.InvariantCulture))
            .Append(" exp ").Append(exp.ToString(CultureInfo.InvariantCulture)));

    public void Drop(Heron monster, DropItemType type, int value) =>
        Commit(Start("drop", null, monster).Append(' ').Append(type.ToString()).Append(' ').Append(value.ToString(CultureInfo.InvariantCulture)));

    /// <summary>The whole record, one event a line.</summary>
    public override string ToString() => string.Join('\n', Lines);

    /// <summary>The name a unit has in the record.</summary>
    public static string Name(Heron? unit)
    {
        if (unit is null)
        {
            return "-";
        }

        var pool = Main.m_BattleManager?.m_UnitList.IndexOf(unit) ?? -1;
        return string.Create(
            CultureInfo.InvariantCulture,
            $"{(unit.m_isAlly ? 'A' : 'E')}{unit.m_iGroup}:{unit.m_pCharInvenData?.m_CharIndex ?? -1}#{pool}");
    }

    private static string Number(double value) => value.ToString("0.###", CultureInfo.InvariantCulture);

    private StringBuilder Start(string kind, Heron? from, Heron to)
    {
        _line.Clear();
        _line.Append(Platform.Engine.Current.Time.FrameCount.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(kind).Append(' ');
        if (from is not null)
        {
            _line.Append(Name(from)).Append(" > ");
        }

        return _line.Append(Name(to));
    }

    private void Commit(StringBuilder line) => Lines.Add(line.ToString());
}
