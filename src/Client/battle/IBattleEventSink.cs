namespace Client.Battle;

/// <summary>
/// Where a battle's events go when somebody records them (tests, replays, the host). The battle calls it only
/// through <see cref="BattleManager.m_EventSink"/>, which is null in play, so nothing is formatted then.
/// </summary>
public interface IBattleEventSink
{
    /// <summary>A hit between the sides; <paramref name="dodged"/> when it was dodged or met an invulnerable unit.</summary>
    void Hit(Heron? attacker, Heron target, double strength, bool critical, bool dodged);

    void Heal(Heron? healer, Heron target, double amount);

    void Revival(Heron unit);

    void Death(Heron unit);

    void KillShare(Heron monster, int gold, int exp);

    void Drop(Heron monster, DropItemType type, int value);
}
