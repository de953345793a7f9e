
/*
 * Builds the client scene and checks that its only CharacterManager sits below Main in its state
 * before a login: start costumes 80 and 188, no deck array yet, and four empty party slots.
 */
namespace Client.Tests.Data.Heroes;

using Client.Data;

[Collection("Client")]
public sealed class HeroSceneTests
{
    [Fact]
    public void The_shipped_scene_has_one_roster_below_main_with_the_start_costumes()
    {
        using var scene = new ClientScene();
        var roster = scene.Engine.Scene.Find("Main/CharacterManager")?.GetComponent<CharacterManager>();
        Assert.NotNull(roster);
        Assert.Single(scene.Engine.Scene.FindAll<CharacterManager>());
        Assert.Equal((80, 188), (roster.m_CurPrincessCostumIndex, roster.m_CurPavrodelCostumIndex));
        Assert.Null(roster.m_CurDeckCharUniqueIndex20);
        Assert.Equal(new CharInvenData?[4], roster.m_MYChars);
    }
}
