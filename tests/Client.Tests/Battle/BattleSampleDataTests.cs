
/*
 * Pins the rows and texts that battle code reaches by fixed number, so that an edit to the shipped
 * data which moves or drops one fails here and not in play. The constructor loads the startup
 * tables and then the game tables for each test, and the tests look rows up through T. Two tests
 * also write to static Main data, which is why the class shares the "Client" collection.
 */
namespace Client.Tests.Battle;

using Client.Battle;
using Client.Core;
using Client.Data;

/// <summary>The shipped game data has every row and text the battles reach by number.</summary>
[Collection("Client")]
public sealed class BattleSampleDataTests : IDisposable
{
    // Messages of the battle and the stage flow.
    private static readonly int[] BattleMessages = [117, 125, 128, 141, 142, 201, 221, 263, 275, 296, 331, 338, 339, 381, 20432];

    private readonly TableTestEngine _t = new(shippedResources: true);

    public BattleSampleDataTests()
    {
        Assert.True(T.LoadStartupTables());
        Assert.True(T.LoadGameTable());
    }

    public void Dispose() => _t.Dispose();

    private GameTableManager T => _t.Tables;

    [Fact]
    public void Fixed_skills_tutorial_units_and_infinity_bosses_exist()
    {
        Assert.All(new[] { 0, 1, 54, 78, 79, 80 }, s => Assert.NotNull(T.Find_SKT_Table(s)));
        foreach (var (hero, army) in new[] { (157, ArmyType.Knight), (105, ArmyType.Archer), (41, ArmyType.Magician), (100, ArmyType.Healer) })
        {
            var row = T.Find_CHT_Table(hero)!;
            Assert.Equal((0, (int)army), (row.m_isMonster, row.m_ArmyType));
            Assert.False(string.IsNullOrEmpty(row.m_ModelName));
        }

        // Twenty rows in all: 155, then 141 to 154, then 174 to 178.
        int[] bosses = [155, .. Enumerable.Range(141, 14), .. Enumerable.Range(174, 5)];
        Assert.All(bosses, b => Assert.Equal((1, true), (T.Find_CHT_Table(b)!.m_isMonster, T.Find_CHT_Table(b)!.m_SkillIndexs[3] != -1)));
        // Row 128 is the counterexample: its fourth skill place holds -1, so it has no such skill.
        Assert.Equal(-1, T.Find_CHT_Table(128)!.m_SkillIndexs[3]);

        // The campaign's end lines hold bosses with a fourth skill, which the tutorial swaps for its own boss.
        Assert.Contains(T.m_CHT!, r => r is { m_isMonster: 1, m_Index: > 1000 } && r.m_SkillIndexs[3] != -1);
    }

    [Fact]
    public void The_default_dress_the_tutorial_dress_and_the_always_owned_rows_stand_where_they_are_read()
    {
        var mix = T.m_MIX!;
        Assert.True(mix.Length > 188);
        // Each row's own index must equal its position, so inserting a row in the middle would
        // break every lookup after it.
        Assert.All(mix.Select((r, i) => (r!.m_iIndex, i)), x => Assert.Equal(x.i, x.m_iIndex));

        var dress = T.Find_MIX_Table(80)!;
        Assert.Equal((5, 40), (dress.m_iResultType, dress.m_Armor_Pos));
        // The dress row does not name a model itself; it points to a character row, which must be
        // a princess with a model.
        var princess = T.Find_CHT_Table(dress.m_iResultTypeArryIndex)!;
        Assert.Equal((int)ArmyType.Princess, princess.m_ArmyType);
        Assert.False(string.IsNullOrEmpty(princess.m_ModelName));
        // A new roster starts with costume 80, so the row checked above is the one it wears by
        // default.
        Assert.Equal(80, new CharacterManager().m_CurPrincessCostumIndex);

        var gown = T.Find_MIX_Table(92)!;
        Assert.Equal(5, gown.m_iResultType);
        Assert.Equal(4, gown.m_PrincessSkillList.Length);
        Assert.All(gown.m_PrincessSkillList, s => Assert.NotNull(T.Find_PST_Table(s)));
        Assert.NotNull(T.Find_MIX_Table(188));
    }

    [Fact]
    public void A_new_accounts_ownership_text_owns_the_default_rows()
    {
        // ArtifactState is handed no tables, so they are put on Main before it is used.
        Main.m_GameTableManager = T;
        var state = new ArtifactState();
        state.MakeBuffMultipleValue(true, 0, string.Join(",", Enumerable.Repeat("0", T.m_MIX!.Length)));
        // The text holds a "0" for every row, yet 80 and 188 come out owned, so ownership of these
        // two does not depend on the text.
        Assert.Equal([80, 188], T.m_MIX.Where(r => r!.m_isHave[0]).Select(r => r!.m_iIndex));
        Assert.Same(T.Find_MIX_Table(80), T.Find_PartMaxMIX_Table(true, 0, ArmyType.Princess, 0));
    }

    [Fact]
    public void Every_effect_the_battle_reads_has_a_rune_a_weapon_and_a_mana_pet()
    {
        int[] runeEffects = [0, 7, 10, 11, 12, 13, 14, 17, 18, 19, 20];
        int[] weaponEffects = [7, 11, 14, 17, 18, 20];
        Assert.All(runeEffects, e => Assert.Contains(T.m_RNT!, r => r!.RuneEffects == e));
        Assert.All(weaponEffects, e => Assert.Contains(T.m_SWT!, w => w!.m_WeaponEffect == e));
        // Zip pairs each passive type with the value at the same place, so the 10 has to belong to
        // the mana passive and not to another one on the same pet.
        Assert.Contains(T.m_PET!, p => p!.m_PassiveType.Zip(p.m_PassiveValue).Contains(((int)PetPassiveArrayType.AddMPPercent, 10f)));
    }

    [Fact]
    public void Every_battle_message_has_a_text_in_each_language()
    {
        for (var language = 0; language < 3; language++)
        {
            // The list is emptied for each language, otherwise a text left from the previous one
            // could hide a gap.
            ErrorList.Clear();
            Main.m_UserData!.m_SelectedLanguageIndex = language;
            Assert.True(ErrorList.Load_ErrorListFile("GameTable/ErrorList"));
            Assert.All(BattleMessages, n => Assert.NotEmpty(ErrorList.GetErrorText(n)));
        }
    }
}
