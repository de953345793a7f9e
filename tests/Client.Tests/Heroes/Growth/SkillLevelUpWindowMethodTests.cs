namespace Client.Tests.Heroes.Growth;

using Client.Data;
using Client.Heroes;
using Client.Lobby;
using Client.Stage;

/// <summary>SkillLevelUpWindow's single steps, each on a bare registry scene of its own.</summary>
[Collection("Client")]
public sealed class SkillLevelUpWindowMethodTests
{
    [Fact]
    public void LoadPrincessSkillLevelState()
    {
        using var s = new RegistryScene();
        s.Window<SkillLevelUpWindow>().LoadPrincessSkillLevelState("3,1,0,7");
        Assert.Equal([3, 1, 0, 7], Main.m_UserData!.m_PrincessSkillLevel);
    }
}
