using System.Globalization;

namespace DevServer.Game.Party;

using DevServer.Game.Campaign;
using DevServer.Game.Heroes;
using DevServer.Game.Pets;

/// <summary>The party, the saved decks and pets, and the elite dungeon reset.</summary>
internal sealed class DeckCommands(SampleTables tables)
{
    public const int DeckCount = 120;
    public const int EliteResetsPerDay = 5;
    public const int EliteResetPrice = 1000;

    /// <summary>"setselectedchar": the party as the party window loaded it, and the pet.</summary>
    public CommandReply SetSelectedChar(GameRequest r)
    {
        if (!TryParty(r, out var party) || !TryPet(r, out var pet))
        {
            return CommandReply.Of(ResultCode.Fail);
        }

        Store(r, party, pet);
        return CommandReply.Ok();
    }

    /// <summary>
    /// "changeselectedchar", with the pet lists (party window) or without (inn): the party, all decks and the current
    /// deck. Deck entries of heroes the account no longer owns are stored empty.
    /// </summary>
    public CommandReply ChangeSelectedChar(GameRequest r)
    {
        var withPets = r.Map.ContainsKey("PetDeck");
        int[]? petDecks = null;
        if (!TryParty(r, out var party) || !TryList(r.Text("Deck"), DeckCount * Account.PartySize, out var decks)
            || !r.TryInt("CurSelectedDeckIndex", out var current) || current is < 0 or >= DeckCount
            || (withPets && !TryList(r.Text("PetDeck"), DeckCount, out petDecks)))
        {
            return CommandReply.Of(ResultCode.Fail);
        }

        var pet = r.Account.SelectedPet;
        if (withPets && !TryPet(r, out pet))
        {
            return CommandReply.Of(ResultCode.Fail);
        }

        var a = r.Account;
        var owned = a.Heroes.Select(h => h.UniqueIndex).ToHashSet();
        for (var i = 0; i < decks.Length; i++)
        {
            a.DeckHeroes[i] = owned.Contains(decks[i]) ? decks[i] : -1;
        }

        if (petDecks is not null)
        {
            for (var i = 0; i < petDecks.Length; i++)
            {
                a.DeckPets[i] = tables.PetIndexes.Contains(petDecks[i]) ? petDecks[i] : -1;
            }
        }

        a.CurrentDeck = current;
        Store(r, party, pet);
        return CommandReply.Ok();
    }

    /// <summary>"resetelitedungeon": five a day per area for 1000 jewels; the entries of the area start again.</summary>
    public CommandReply ResetEliteDungeon(GameRequest r)
    {
        var a = r.Account;
        if (!r.TryInt("WMTIndex", out var area) || !tables.AreaOfSlot.Contains(area)
            || a.Elite.Resets(area, r.Now) >= EliteResetsPerDay || a.Jewels < EliteResetPrice)
        {
            return CommandReply.Of(ResultCode.Fail);
        }

        a.Jewels -= EliteResetPrice;
        a.Elite.Reset(area, r.Now);
        return CommandReply.Ok(ReplyText.Row(a.UserId, ReplyText.Num(area), ReplyText.Num(a.Jewels)));
    }

    /// <summary>Today's elite entries (or resets) in the order of the area list's slots.</summary>
    public static string EliteText(Account a, SampleTables t, DateTimeOffset now, bool resets) =>
        string.Join(',', t.AreaOfSlot.Select(area => area < 0 ? 0 : resets ? a.Elite.Resets(area, now) : a.Elite.Entries(area, now)));

    private static void Store(GameRequest r, int[] party, int pet)
    {
        party.CopyTo(r.Account.Party, 0);
        r.Account.SelectedPet = pet;
        if (double.TryParse(r.Text("CurBattleRating"), NumberStyles.Float, CultureInfo.InvariantCulture, out var rating))
        {
            r.Account.ClaimedBattleRating = rating;
        }
    }

    // Four places, each -1 or a hero the account owns, no hero twice.
    private static bool TryParty(GameRequest r, out int[] party)
    {
        if (!TryList(r.Text("ChangeSelectedCharString"), Account.PartySize, out party, exact: true))
        {
            return false;
        }

        var heroes = r.Account.Heroes;
        var filled = party.Where(u => u != -1).ToList();
        return filled.Distinct().Count() == filled.Count && filled.All(u => heroes.Exists(h => h.UniqueIndex == u));
    }

    private bool TryPet(GameRequest r, out int pet) =>
        r.TryInt("iSelectedPetIndex", out pet) && (pet == -1 || tables.PetIndexes.Contains(pet));

    // A "," list of whole numbers of at most (or, exact, just) that many entries; empty entries are -1.
    private static bool TryList(string text, int length, out int[] values, bool exact = false)
    {
        values = Enumerable.Repeat(-1, length).ToArray();
        if (text.Length == 0)
        {
            return !exact;
        }

        var pieces = text.Split(',');
        if (pieces.Length > length || (exact && pieces.Length != length))
        {
            return false;
        }

        for (var i = 0; i < pieces.Length; i++)
        {
            if (pieces[i].Length > 0 && !int.TryParse(pieces[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out values[i]))
            {
                return false;
            }
        }

        return true;
    }
}
