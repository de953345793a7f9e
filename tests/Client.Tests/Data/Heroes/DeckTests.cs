/*
 * Checks how CharacterManager picks a deck for a battle kind, loads it into the party and writes
 * it back as text. Decks lie in one flat array of 480 hero unique indexes, four for each of 120
 * decks, with a parallel array of 120 pets; -1 means empty in both. Loading looks the unique
 * indexes up in the roster, so the constructor first adds four heroes. The save texts take the
 * current party and pet into the deck at m_CurSelectedDeckIndex, so that index must match the deck
 * meant.
 */
using System.Globalization;

namespace Client.Tests.Data.Heroes;

using Client.Data;
using Client.Stage;

/// <summary>The deck of each battle kind, loading a deck into the party, and the deck texts the requests carry.</summary>
[Collection("Client")]
public sealed class DeckTests : IDisposable
{
    private readonly HeroWorld _w = new();

    public DeckTests()
    {
        // The decks start empty; a test that needs a filled one writes it with SetDeck or replaces
        // the array.
        Heroes.m_CurDeckCharUniqueIndex20 = Enumerable.Repeat(-1, 480).ToArray();
        Heroes.m_CurDeckPetIndex = Enumerable.Repeat(-1, 120).ToArray();
        foreach (var (charIndex, unique) in new[] { (1, 7), (3, 9), (5, 11), (7, 13) })
        {
            Heroes.AddInvenChar(_w.Unit(charIndex, unique));
        }
    }

    private CharacterManager Heroes => _w.Heroes;

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// The sub type moves the deck for Normal (3 gives 43) and DayDungeon (6 gives 15).
    /// ServerBattle and a value outside the enum both fall back to deck 0.
    /// </summary>
    [Theory]
    [InlineData(StageType.Normal, 3, 43)]
    [InlineData(StageType.Raid, 0, 5)]
    [InlineData(StageType.PVP, 0, 3)]
    [InlineData(StageType.Azit, 0, 4)]
    [InlineData(StageType.TestAzit, 0, 4)]
    [InlineData(StageType.LogBridge, 0, 2)]
    [InlineData(StageType.InfinityDungeon, 0, 1)]
    [InlineData(StageType.DayDungeon, 6, 15)]
    [InlineData(StageType.PrivateAzit, 0, 6)]
    [InlineData(StageType.Server5WinBattle, 0, 7)]
    [InlineData(StageType.TestTower, 0, 8)]
    [InlineData(StageType.GuildBoss, 0, 16)]
    [InlineData(StageType.RubyDungeon, 0, 17)]
    [InlineData(StageType.MaxDPSBattle, 0, 18)]
    [InlineData(StageType.AvgDPSBattle, 0, 19)]
    [InlineData(StageType.WorldBoss, 0, 20)]
    [InlineData(StageType.ServerBattle, 0, 0)]
    [InlineData((StageType)99, 0, 0)]
    public void Each_battle_kind_has_its_deck(StageType kind, int sub, int deck) => Assert.Equal(deck, CharacterManager.DeckIndexOf(kind, sub));

    [Fact]
    public void The_world_boss_deck_is_also_the_first_preset_deck()
    {
        SetDeck(20, 7, -1, 9, -1, pet: 3);
        Heroes.LoadDeckStageTypeAndSubType(StageType.WorldBoss, 0);
        Assert.Equal(20, Heroes.m_CurSelectedDeckIndex);
        var worldBossParty = Heroes.GetCurSelectedCharString();

        // Deck 21 holds only -1, so loading it in between makes the second load of deck 20 fill
        // the party again. Deck 21 has no pet either, so pet 3 stays selected.
        Heroes.LoadDeckSetting(21);
        Heroes.LoadDeckSetting(20);
        Assert.Equal("7,-1,9,-1", worldBossParty);
        Assert.Equal(worldBossParty, Heroes.GetCurSelectedCharString());
        Assert.Equal(3, Main.m_UserData!.iSelectedPetIndex);
    }

    [Fact]
    public void A_deck_text_of_480_values_comes_back_unchanged_through_load_and_save()
    {
        var unique = new[] { 7, 9, 11, 13, -1 };
        // The index runs 0, 2, 4, 1, 3 through the five values, so any four neighbours differ and
        // no deck names a hero twice.
        var text = string.Join(',', Enumerable.Range(0, 480).Select(i => unique[(i * 7) % 5].ToString(CultureInfo.InvariantCulture)));
        Heroes.m_CurDeckCharUniqueIndex20 = text.Split(',').Select(int.Parse).ToArray();
        Heroes.m_CurSelectedDeckIndex = 57;
        // The party must hold deck 57 before saving, because GetCurDeckString writes the party
        // into that deck. Without this load the empty party would replace 9, 13, 7, 11 at
        // positions 228 to 231.
        Heroes.LoadDeckSetting(57);

        var saved = Heroes.GetCurDeckString();

        Assert.Equal(text, saved);
        Assert.Equal(480, saved.Split(',').Length);
    }

    [Fact]
    public void Saving_writes_the_party_into_the_current_deck()
    {
        Heroes.m_CurSelectedDeckIndex = 40;
        Heroes.SetCharacter(0, Heroes.FindInvenChar(7), true);
        Heroes.SetCharacter(2, Heroes.FindInvenChar(9), true);
        Main.m_UserData!.iSelectedPetIndex = 101;

        var heroes = Heroes.GetCurDeckString().Split(',');
        var pets = Heroes.GetCurPetDeckString().Split(',');

        Assert.Equal(480, heroes.Length);
        // Deck 40 starts at 40 * 4 = 160, and the range end 164 is exclusive. Empty party slots
        // are saved as -1.
        Assert.Equal(["7", "-1", "9", "-1"], heroes[160..164]);
        Assert.Equal(120, pets.Length);
        Assert.Equal("101", pets[40]);
        Assert.Equal(119, pets.Count(p => p == "-1"));
    }

    [Fact]
    public void A_deck_hero_that_was_sold_loads_as_an_empty_slot_and_a_deck_without_a_pet_keeps_the_pet()
    {
        SetDeck(42, 7, 9, 11, 13, pet: -1);
        Heroes.RemoveChar(11);
        Main.m_UserData!.iSelectedPetIndex = 5;
        // Hero 13 is put into slot 2 beforehand to show that loading clears a slot whose hero is
        // no longer in the roster, and that 13 then stands only in slot 3.
        Heroes.SetCharacter(2, Heroes.FindInvenChar(13), false);

        Heroes.LoadDeckSetting(42);

        Assert.Equal("7,9,-1,13", Heroes.GetCurSelectedCharString());
        Assert.Equal(5, Main.m_UserData.iSelectedPetIndex);
    }

    [Fact]
    public void Before_the_login_gives_the_decks_they_do_nothing()
    {
        Heroes.m_CurDeckCharUniqueIndex20 = null;
        Heroes.m_CurDeckPetIndex = null;
        Heroes.SetCharacter(0, Heroes.FindInvenChar(7), true);

        // With no deck arrays, loading must leave the party alone and the save texts are empty
        // rather than a list of -1.
        Heroes.LoadDeckSetting(3);
        Assert.Equal(string.Empty, Heroes.GetCurDeckString());
        Assert.Equal(string.Empty, Heroes.GetCurPetDeckString());
        Assert.Equal("7,-1,-1,-1", Heroes.GetCurSelectedCharString());

        Heroes.m_CurDeckCharUniqueIndex20 = new int[480];
        Heroes.m_CurDeckPetIndex = new int[120];
        // Valid decks are 0 to 119, so 120 is the first one past the end; it is logged, not
        // thrown.
        Heroes.LoadDeckSetting(120);
        Assert.Contains(_w.Log.Lines, l => l.Message.Contains("no deck 120", StringComparison.Ordinal));
    }

    private void SetDeck(int deck, int s0, int s1, int s2, int s3, int pet)
    {
        // Slots of one deck are neighbours: deck 42 fills positions 168 to 171.
        int[] slots = [s0, s1, s2, s3];
        slots.CopyTo(Heroes.m_CurDeckCharUniqueIndex20!, deck * 4);
        Heroes.m_CurDeckPetIndex![deck] = pet;
    }
}
