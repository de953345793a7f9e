/*
 * Checks the text that GetChar4Infos builds from a party array set directly on the manager, with
 * no roster or login involved.
 */
namespace Client.Tests.Data;

using Client.Data;

/// <summary>CharacterManager's single steps, each on a bare registry scene of its own.</summary>
[Collection("Client")]
public sealed class CharacterManagerTests
{
    [Fact]
    public void GetChar4Infos()
    {
        using var s = new RegistryScene();
        var heroes = s.Add<CharacterManager>();
        heroes.m_MYChars =
        [
            null,
            new CharInvenData { m_UniqueIndex = 5, m_CharIndex = 2, m_CurExp = 300, m_CurGrade = 3, m_BuffIndex = [1, 2, 3, 4], m_BuffValue = [5, 6, 7, 8], m_RuneIndexes = [9, -1, -2, -2, -2], m_SkillLevel = 4, m_SpecialWeaponIndex = 6 },
            null,
            new CharInvenData { m_UniqueIndex = 8, m_CharIndex = 7 },
        ];
        // Empty slots leave no trace, so slots 1 and 3 become the first and second group. Each
        // group has 19 values closed by a bar: four basics, four option indexes, four option
        // values, five runes, skill level and special weapon. The second group shows the record's
        // defaults.
        Assert.Equal("5,2,300,3,1,2,3,4,5,6,7,8,9,-1,-2,-2,-2,4,6|8,7,0,0,-1,-1,-1,-1,0,0,0,0,-2,-2,-2,-2,-2,0,-1|", heroes.GetChar4Infos());
    }
}
