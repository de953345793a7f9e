namespace Client.Battle;

/// <summary>The battle's pick-ups: the coins and materials fallen enemies drop, flying to the battle's bag icon.</summary>
public class EnemyDieDropItemManager : DropItemPool
{
}
