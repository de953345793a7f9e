namespace Client.Tests.Support;

using Client.Data;
using Client.Modes.Campaign;
using Client.Stage;

/// <summary>The campaign windows: the world map, the stage list and the room.</summary>
public sealed partial class SignedInScene
{
    /// <summary>A veteran (campaign cleared to 24, every tutorial seen, the first two story chapters waiting) with the shipped tables and the roster.</summary>
    public static SignInOptions CampaignVeteran => new() { Veteran = true, Tables = true, Roster = true };

    public UserInfo User => Data.m_UserInfo;

    public Stage Room => Main.m_Stage!;

    public WorldMapWindow Map => Main.m_WorldMapWindow!;

    public StageListWindow List => Main.m_StageListWindow!;

    /// <summary>The highest cleared stage of the copy on show.</summary>
    public void Cleared(int stage) => User.m_iMaxClearStageIndex = stage;
}
