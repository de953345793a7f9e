using Client.Tests.DevServer;

namespace Client.Tests.Support;

using Client.Data;
using Client.Stage;

/// <summary>
/// The shipped client with the shipped tables, logged in to the sample game as a veteran (campaign cleared to 24,
/// every tutorial seen, the first two story chapters waiting), with the campaign windows set up.
/// </summary>
internal sealed class CampaignScene(DevServerFixture server)
    : SignedInScene(server, new SignInOptions { Veteran = true, Tables = true, Roster = true })
{
    public UserInfo User => Data.m_UserInfo;

    public Stage Room => Main.m_Stage!;

    public WorldMapWindow Map => Main.m_WorldMapWindow!;

    public StageListWindow List => Main.m_StageListWindow!;

    /// <summary>The highest cleared stage of the copy on show.</summary>
    public void Cleared(int stage) => User.m_iMaxClearStageIndex = stage;
}
