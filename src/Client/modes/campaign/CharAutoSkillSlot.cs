namespace Client.Modes.Campaign;

/// <summary>A hero auto-skill row of the auto window.</summary>
public class CharAutoSkillSlot : AutoSkillSlot
{
}
