namespace Client.Modes.Campaign;

/// <summary>A princess auto-skill row of the auto window.</summary>
public class PrincessAutoSkillSlot : AutoSkillSlot
{
}
