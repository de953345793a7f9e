/*
 * Checks the data the modes share: the decks and experience in a login row, the sample players,
 * and the seeded draws. The two login tests start a server of their own, since one needs the
 * veteran option and the other must not have it. Both compare the account's experience in column
 * 45 with the lock levels that LockLevels reads from the client's ArenaWindow scene, so a change
 * to that scene can fail them.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Client.Tests.DevServer.Game;
using Client.Tests.Support;
using DevServer.Game;
using DevServer.Game.Heroes;
using DevServer.Game.Modes;

namespace Client.Tests.DevServer.Modes;

using Client.Data;

/// <summary>The modes module's data: the veteran's decks and level, the sample players, the one seeded draw source.</summary>
public sealed partial class ModesShareTests
{
    [Fact]
    public async Task The_veterans_mode_decks_hold_the_area_party_and_its_level_is_above_every_hub_lock()
    {
        await using var game = await SampleGameServer.StartAsync(new GameOptions { Veteran = true });
        var row = (await game.LoginAsync(SampleGameFixture.NewSignInId())).LoginRow;

        var decks = row[109].Split(',').Select(d => int.Parse(d, CultureInfo.InvariantCulture)).ToArray();
        // Column 109 is one flat list with four slots to a deck, so deck 40 covers entries 160 to
        // 163.
        var area = decks[(40 * 4)..(41 * 4)];
        // At least one slot must hold a hero, otherwise the comparisons below could pass on empty
        // decks.
        Assert.Contains(area, u => u >= 0);
        Assert.All(VeteranModes.ModeDecks, d => Assert.Equal(area, decks[(d * 4)..((d + 1) * 4)]));
        Assert.All(new[] { 4, 6, 7, 10, 15 }, d => Assert.NotEqual(area, decks[(d * 4)..((d + 1) * 4)]));

        var highestLock = LockLevels().Max();
        var tables = SampleTables.Load(SampleTables.DefaultDirectory);
        // Reaching the minimum experience of the level after the highest lock puts the account
        // strictly above that lock, not just level with it.
        Assert.True(long.Parse(row[45], CultureInfo.InvariantCulture) >= tables.HeroTables.MinExpOf(highestLock + 1));
    }

    [Fact]
    public async Task A_new_account_is_at_the_first_level_below_every_hub_lock()
    {
        await using var game = await SampleGameServer.StartAsync(new GameOptions());
        var row = (await game.LoginAsync(SampleGameFixture.NewSignInId())).LoginRow;
        var tables = SampleTables.Load(SampleTables.DefaultDirectory);
        // Less experience than the lowest lock level needs means that the account is below the
        // other locks too.
        Assert.True(long.Parse(row[45], CultureInfo.InvariantCulture) < tables.HeroTables.MinExpOf(LockLevels().Min()));
    }

    [Fact]
    public void Sixteen_sample_players_with_distinct_names_and_full_party_texts_the_client_reads()
    {
        var players = SampleTables.Load(SampleTables.DefaultDirectory).SamplePlayers.All;

        Assert.True(players.Count >= 16);
        Assert.Equal(players.Count, players.Select(p => p.Nickname).Distinct().Count());
        Assert.Equal(players.Count, players.Select(p => p.UserId).Distinct().Count());
        Assert.Contains(players, p => p.ClanIndex == -1);
        Assert.Contains(players, p => p.ClanIndex != -1);
        Assert.Equal(players.Count, players.Select(p => p.BattleRating).Distinct().Count());
        foreach (var p in players)
        {
            // Entries are split by a bar and must have 21 comma-separated fields, which guards the
            // layout before the client's own reader parses the text.
            Assert.All(p.PartyText.Split('|', StringSplitOptions.RemoveEmptyEntries), e => Assert.Equal(21, e.Split(',').Length));
            var heroes = PartySummaryText.Read(p.PartyText);
            // Pairs are compared in sequence, so the text must keep the party's order as well as
            // its heroes.
            Assert.Equal(p.Party.Select(h => (h.UniqueIndex, h.HeroIndex)), heroes.Select(h => (h.m_UniqueIndex, h.m_CharIndex)));
            Assert.Equal(p.Party.Select(h => h.UniqueIndex.ToString(CultureInfo.InvariantCulture)), p.SelectedText.Split(','));
            Assert.All([p.Nickname, p.Greeting, p.ClanName], t => Assert.True(ReplyText.IsSafeCell(t)));
        }
    }

    [Fact]
    public void The_mode_draws_repeat_for_one_seed()
    {
        // A new ModeDraws per call starts the sequence from its beginning, so equal results depend
        // on the seed alone.
        int[] Draws(int seed)
        {
            var draws = new ModeDraws(seed);
            return [.. Enumerable.Range(0, 8).Select(_ => draws.Next(1000))];
        }

        Assert.Equal(Draws(7), Draws(7));
        Assert.NotEqual(Draws(7), Draws(8));
    }

    private static int[] LockLevels()
    {
        var scene = File.ReadAllText(Path.Combine(ClientSources.Root(), "Resources", "Scene", "ui", "ArenaWindow.json"));
        var levels = LockLevel().Matches(scene).Select(m => int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)).ToArray();
        // The exact count makes a changed scene or a pattern that no longer matches fail here,
        // instead of giving a wrong highest or lowest lock.
        Assert.Equal(15, levels.Length);
        return levels;
    }

    [GeneratedRegex("\"m_LockLevel\": (\\d+)")]
    private static partial Regex LockLevel();
}
