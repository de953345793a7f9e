
/*
 * Loads the shipped tables beside a scene that has not been started, gathers the map and pet
 * figure names they use, and looks them up among the scene's templates.
 */
namespace Client.Tests.Lobby.Party;

using Client.Data;

/// <summary>Every battle map and pet figure the shipped tables name is a template of the shipped scene.</summary>
[Collection("Client")]
public sealed class PreviewAssetTests
{
    [Fact]
    public void The_tables_name_only_maps_and_pet_figures_that_exist()
    {
        using var scene = new ClientScene(startUp: false);
        var tables = new GameTableManager();
        // Both loads must succeed first; otherwise the name lists would be missing or incomplete.
        Assert.True(tables.LoadStartupTables());
        Assert.True(tables.LoadGameTable());

        // Map numbers come from three tables. Negative ones name no map and are left out; the rest
        // become names such as BattleMap3.
        var maps = tables.m_SST!.Select(r => r!.m_UseMapIndex)
            .Concat(tables.m_WMT!.Select(r => r!.m_UseMapIndex))
            .Concat(tables.m_RBT!.Select(r => r!.m_MapIndex))
            .Where(m => m >= 0)
            .Select(m => "BattleMap" + m);
        var pets = tables.m_PET!.Select(r => r!.m_PetModelName);

        // The name is passed as the message, so a failure tells which template is missing.
        Assert.All(maps.Concat(pets).Distinct(), name => Assert.True(scene.Engine.Templates.Contains(name), name));
    }
}
