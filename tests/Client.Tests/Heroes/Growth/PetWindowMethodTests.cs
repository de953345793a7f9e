/*
 * Checks how the login field unlocks pets: the position in the list is the category and the number
 * is the highest level owned, so 2 at position 0 unlocks levels 1 and 2 but not 3.
 */
namespace Client.Tests.Heroes.Growth;

using Client.Data;
using Client.Heroes;
using Client.Lobby;
using Client.Stage;

/// <summary>PetWindow's single steps, each on a bare registry scene of its own.</summary>
[Collection("Client")]
public sealed class PetWindowMethodTests
{
    [Fact]
    public void LoadPetUnlockStateString()
    {
        using var s = new RegistryScene();
        s.Tables.m_PET = [Pet(0, 1), Pet(0, 2), Pet(0, 3), Pet(12, 1), Pet(5, 1)];
        s.Window<PetWindow>().LoadPetUnlockStateString("2,0,0,0,0,0,0,0,0,0,0,0,1");
        Assert.Equal([1, 1, 0, 1, 0], s.Tables.m_PET.Select(p => p!.m_isUnlock));
    }

    private static PetTable Pet(int category, int level) => new() { m_Category = category, m_Level = level };
}
