namespace Client.Modes.Competitive.SideModes;

using Client.Battle;

/// <summary>The farm's pick-ups: its coins and rubies, flying to the farm's bag icon.</summary>
public class FarmDropItemManager : DropItemPool
{
}
