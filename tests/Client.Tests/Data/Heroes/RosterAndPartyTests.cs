/*
 * Checks the two hero collections of CharacterManager: the roster m_CharInven, keyed by unique
 * index, and the four party slots m_MYChars. A hero enters the roster through AddInvenChar, which
 * attaches its table row and battle point, and the Update methods then change it by unique index.
 * SetCharacter and SetCharacterEx place heroes in the party under different rules for a hero
 * already there. The collections are separate: leaving the roster does not clear a slot. Refusals
 * are read from the floating texts, bad input from the log.
 */
namespace Client.Tests.Data.Heroes;

using Client.Data;
using Client.Items;
using Client.Items.HeroItems;

/// <summary>The roster's add, remove and update rules, the album state, and the party's placement, move, swap and refusal.</summary>
[Collection("Client")]
public sealed class RosterAndPartyTests : IDisposable
{
    private const string SameHeroText = "That hero is already in the party.";

    private readonly HeroWorld _w = new();

    private CharacterManager Heroes => _w.Heroes;

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Readers and writers rely on these defaults: in options -1 is empty, while a rune slot uses
    /// -2 here, a different value from the -1 that also occurs. The table row pCHT stays null until
    /// the record is added to the roster.
    /// </summary>
    [Fact]
    public void A_new_record_has_four_empty_options_and_five_closed_rune_slots()
    {
        var record = new CharInvenData();
        Assert.Equal([-1, -1, -1, -1], record.m_BuffIndex);
        Assert.Equal([0, 0, 0, 0], record.m_BuffValue);
        Assert.Equal([-2, -2, -2, -2, -2], record.m_RuneIndexes);
        Assert.Equal((-1, -1, -1, 0), (record.m_UniqueIndex, record.m_SpecialWeaponIndex, record.m_PassiveIndex, record.m_EnchantLevel));
        Assert.Equal(9999999f, record.m_LifeTime);
        Assert.Null(record.pCHT);
    }

    [Fact]
    public void Adding_sets_the_row_and_battle_point_and_never_replaces_a_hero_already_there()
    {
        var first = new CharInvenData { m_CharIndex = 1, m_UniqueIndex = 7, m_CurExp = _w.ExpOf(100), m_CurGrade = 3 };
        Heroes.AddInvenChar(first);
        Assert.Same(_w.Tables.Find_CHT_Table(1), first.pCHT);
        // At level 100 this hero has 125 attack and 7500 HP, and their sum is stored when it is
        // added.
        Assert.Equal(125 + 7500, first.m_CurBP);

        var again = new CharInvenData { m_CharIndex = 3, m_UniqueIndex = 7, m_CurExp = 5 };
        // A second record with unique index 7 is dropped untouched: it gets no row, and the first
        // hero keeps its own values.
        Heroes.AddInvenChar(again);
        Assert.Same(first, Assert.Single(Heroes.m_CharInven));
        Assert.Equal(1, first.m_CharIndex);
        Assert.Null(again.pCHT);

        // A hero index without a table row is still kept and can be found, but has no row and a
        // battle point of 0.
        var unknown = new CharInvenData { m_CharIndex = 999, m_UniqueIndex = 8 };
        Heroes.AddInvenChar(unknown);
        Assert.Null(unknown.pCHT);
        Assert.Equal(0, unknown.m_CurBP);
        Assert.Same(unknown, Heroes.FindInvenChar(8));
        Assert.Null(Heroes.FindInvenChar(12345));
    }

    [Fact]
    public void Removed_heroes_leave_the_roster_but_stay_in_their_party_slot()
    {
        foreach (var unique in new[] { 3, 4, 5 })
        {
            Heroes.AddInvenChar(new CharInvenData { m_CharIndex = unique, m_UniqueIndex = unique });
        }

        Heroes.SetCharacter(0, Heroes.FindInvenChar(3), true);
        // The piece x is logged and skipped, the 5 after it is still removed, and the trailing
        // comma does no harm. Removing the unknown 404 changes nothing.
        Heroes.RemoveResourceChar("3,x,5,");
        Heroes.RemoveChar(404);

        Assert.Equal([4], Heroes.m_CharInven.Select(h => h.m_UniqueIndex));
        Assert.Equal(3, Heroes.GetCharacter(0)!.m_UniqueIndex);
        Assert.Contains(_w.Log.Lines, l => l.Message.Contains("('x')", StringComparison.Ordinal));
    }

    [Fact]
    public void Updates_reach_the_party_at_once_and_refresh_the_stored_battle_point()
    {
        var hero = new CharInvenData { m_CharIndex = 1, m_UniqueIndex = 7, m_CurExp = _w.ExpOf(100), m_CurGrade = 3, m_PassiveIndex = 4 };
        Heroes.AddInvenChar(hero);
        Heroes.SetCharacter(1, hero, true);

        // The argument is the new total, not the gain; the floating text shows the difference of
        // 640.
        Heroes.UpdateExpInvenChar(7, hero.m_CurExp + 640);
        Assert.Equal(_w.ExpOf(100) + 640, Heroes.GetCharacter(1)!.m_CurExp);
        Assert.Equal(["EXP +640"], _w.FloatingTexts);

        Heroes.UpdateEnchantLevelInvenChar(7, 5);
        // Five enchants count as 100 levels, so the level 100 hero is rated at level 200: twice
        // the attack and HP.
        Assert.Equal(250 + 15000, hero.m_CurBP);

        Heroes.UpdateBuffInvenChar(7, [18, -1, -1, -1], [10, 0, 0, 0]);
        // Option 18 with value 10 adds ten percent to the attack of 250 and leaves the HP alone.
        // The factor is the float 0.01 widened to double.
        Assert.Equal(250 + (250 * 0.009999999776482582 * 10) + 15000, hero.m_CurBP);

        Heroes.UpdateCharIndexInvenChar(7, 3, 4);
        // Changing the hero index also sets the grade, clears the passive from 4 to -1 and
        // attaches the row of the new index. The unique index stays 7.
        Assert.Equal((3, 4, -1), (hero.m_CharIndex, hero.m_CurGrade, hero.m_PassiveIndex));
        Assert.Same(_w.Tables.Find_CHT_Table(3), hero.pCHT);

        Heroes.UpdateGradeInvenChar(404, 9);
        Heroes.UpdateGradeInvenChar(7, 5);
        Assert.Equal(5, hero.m_CurGrade);
    }

    [Fact]
    public void Album_state_comes_from_the_login_list_and_new_heroes_are_marked()
    {
        // The position in the list is the hero index, so the empty third piece must keep its place
        // for the final 1 to reach hero 4.
        Heroes.LoadCharAlbumString("0,1,,0,1");
        Assert.Equal(1, _w.Tables.Find_CHT_Table(1)!.m_InAlbum);
        Assert.Equal(0, _w.Tables.Find_CHT_Table(3)!.m_InAlbum);
        Assert.Equal(1, _w.Tables.Find_CHT_Table(4)!.m_InAlbum);

        // A hero is marked new only when it was not yet in the album: 3 changes from 0 to 1 and is
        // marked, 1 was there already and is not.
        Heroes.UpdateCharAlbum(3);
        Heroes.UpdateCharAlbum(1);
        Assert.True(_w.Tables.Find_CHT_Table(3)!.m_isNew);
        Assert.Equal(1, _w.Tables.Find_CHT_Table(3)!.m_InAlbum);
        Assert.False(_w.Tables.Find_CHT_Table(1)!.m_isNew);
    }

    [Fact]
    public void SetCharacter_with_the_test_refuses_the_same_hero_or_hero_index_anywhere_in_the_party()
    {
        var knight = Hero(1, 10);
        var secondKnight = Hero(1, 11);
        Heroes.SetCharacter(0, knight, true);

        // With the test on, even setting the same hero into its own slot is refused. The second
        // knight has another unique index but the same hero index, which is enough to refuse it
        // too.
        Heroes.SetCharacter(0, knight, true);
        Heroes.SetCharacter(2, secondKnight, true);
        Heroes.SetCharacter(3, knight, true);
        Assert.Equal([knight, null, null, null], Heroes.m_MYChars);
        Assert.Equal([SameHeroText, SameHeroText, SameHeroText], _w.FloatingTexts);

        // With false the test is skipped, so a second copy gets in. A null hero clears the slot
        // even with the test on.
        Heroes.SetCharacter(2, secondKnight, false);
        Heroes.SetCharacter(0, null, true);
        Assert.Equal([null, null, secondKnight, null], Heroes.m_MYChars);

        Heroes.SetCharacter(4, knight, false);
        Assert.Contains(_w.Log.Lines, l => l.Message.Contains("no party slot 4", StringComparison.Ordinal));
    }

    [Fact]
    public void SetCharacterEx_moves_swaps_and_refuses_a_second_copy()
    {
        var a = Hero(1, 10);
        var b = Hero(3, 11);
        Heroes.SetCharacterEx(0, a, true);
        Heroes.SetCharacterEx(1, b, true);

        // Moving to an empty slot clears the old one, so the hero never stands in two slots.
        Heroes.SetCharacterEx(3, a, true);
        Assert.Equal([null, b, null, a], Heroes.m_MYChars);

        // The target slot holds b, so the two trade places: a goes to 1 and b to 3, where a was.
        Heroes.SetCharacterEx(1, a, true);
        Assert.Equal([null, a, null, b], Heroes.m_MYChars);

        // Setting a hero into its own slot changes nothing and, unlike SetCharacter, shows no
        // refusal: the list below holds just one text.
        Heroes.SetCharacterEx(1, a, true);
        Assert.Equal([null, a, null, b], Heroes.m_MYChars);

        // This hero has a unique index of its own but the hero index of a, so it is refused as a
        // second copy.
        Heroes.SetCharacterEx(0, Hero(1, 12), true);
        Assert.Equal([null, a, null, b], Heroes.m_MYChars);
        Assert.Equal([SameHeroText], _w.FloatingTexts);

        Heroes.SetCharacterEx(1, null, true);
        Assert.Equal([null, null, null, b], Heroes.m_MYChars);
    }

    [Fact]
    public void The_login_party_is_placed_from_the_roster_and_then_rating_changes_are_announced()
    {
        Heroes.AddInvenChar(Hero(1, 7));
        Heroes.AddInvenChar(Hero(3, 9));
        // Slot 1 is filled before the load to show what -1 does there.
        Heroes.SetCharacter(1, Hero(5, 30), false);

        Heroes.LoadCurSelectedCharStateString("7,-1,9,x,11");

        // The -1 keeps hero 30 in slot 1 instead of clearing it, and the unreadable x leaves slot
        // 3 empty. The fifth entry has no slot and is only logged. From then on m_ShowBRText lets
        // rating changes be announced.
        Assert.Equal([7, 30, 9, -1], Heroes.m_MYChars.Select(c => c?.m_UniqueIndex ?? -1));
        Assert.True(Heroes.m_ShowBRText);
        Assert.Contains(_w.Log.Lines, l => l.Message.Contains("names 5 slots", StringComparison.Ordinal));
    }

    [Fact]
    public void Party_questions_and_texts()
    {
        // An empty party writes -1 for each slot in the short text, but nothing at all in the
        // summary, and its highest level is 0 rather than 1.
        Assert.True(Heroes.isDeckEmpty());
        Assert.Equal("-1,-1,-1,-1", Heroes.GetCurSelectedCharString());
        Assert.Equal(string.Empty, Heroes.GetChar4Infos());
        Assert.Equal(0, Heroes.GetCharMaxLevel());

        var archer = Hero(3, 11);
        archer.m_CurExp = _w.ExpOf(42);
        archer.m_BuffIndex = [18, -1, 2, 30];
        archer.m_BuffValue = [5, 0, 7, 9];
        archer.m_RuneIndexes = [3, -1, 40, -2, 0];
        archer.m_SkillLevel = 2;
        archer.m_SpecialWeaponIndex = 55;
        var healer = Hero(7, 12);
        Heroes.SetCharacter(1, archer, true);
        Heroes.SetCharacter(3, healer, true);

        Assert.False(Heroes.isDeckEmpty());
        Assert.True(Heroes.isExistSelectedChar(12));
        Assert.False(Heroes.isExistSelectedChar(10));
        Assert.Same(healer, Heroes.GetArmyTypeCharInMyChars(ArmyType.Healer));
        Assert.Null(Heroes.GetArmyTypeCharInMyChars(ArmyType.Knight));
        // Runes 3, 40 and 0 count as used, since 0 is a valid index; -1 and -2 do not.
        Assert.Equal(3, Heroes.GetUseRuneCnt());
        Assert.Equal(42, Heroes.GetCharMaxLevel());
        Assert.Equal("-1,11,-1,12", Heroes.GetCurSelectedCharString());
        Assert.Equal(
            "11,3," + _w.ExpOf(42) + ",3,18,-1,2,30,5,0,7,9,3,-1,40,-2,0,2,55|" + "12,7,0,3,-1,-1,-1,-1,0,0,0,0,-2,-2,-2,-2,-2,0,-1|",
            Heroes.GetChar4Infos());
    }

    [Fact]
    public void The_special_weapon_sprite_goes_to_the_last_weapon_part_of_the_figure()
    {
        // The figure has two parts with the same weapon name, the later one below an inactive
        // body, so the search must include inactive objects.
        var scene = _w.Engine.Scene;
        var figure = scene.CreateObject("Figure");
        var first = scene.CreateObject("chr_1_weapon", figure).AddComponent<Platform.Rendering.SpriteRenderer>();
        var body = scene.CreateObject("Body", figure, active: false);
        var last = scene.CreateObject("chr_1_weapon", body).AddComponent<Platform.Rendering.SpriteRenderer>();
        var window = scene.CreateObject("Weapons").AddComponent<SpecialWeaponSettingWindow>();
        window.WeaponSprites = ["sword", "bow", "staff", "rod", "claw", "axe"];
        Main.m_SpecialWeaponSettingWindow = window;
        try
        {
            var hero = Hero(1, 10);
            Heroes.SetWeaponImg(figure, hero);
            // Without a special weapon, index -1, neither part gets a sprite.
            Assert.Equal((string.Empty, string.Empty), (first.SpriteName, last.SpriteName));

            hero.m_SpecialWeaponIndex = 55;
            Heroes.SetWeaponImg(figure, hero);
            // Weapon 55 selects the sixth sprite, and only the last part found receives it.
            Assert.Equal((string.Empty, "axe"), (first.SpriteName, last.SpriteName));
        }
        finally
        {
            // The window is a static reference, so it is cleared even when an assertion fails;
            // otherwise later tests would still see it.
            Main.m_SpecialWeaponSettingWindow = null;
        }
    }

    /// <summary>
    /// Makes a hero outside the roster and party. With no level given it has 0 experience and grade
    /// 3, as the summary text of hero 12 shows.
    /// </summary>
    private CharInvenData Hero(int charIndex, int unique) => _w.Unit(charIndex, unique);
}
