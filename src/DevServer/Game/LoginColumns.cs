namespace DevServer.Game;

/// <summary>The one row of a successful login reply: 118 columns, each in the text form the client parses it with.</summary>
internal static class LoginColumns
{
    public const int Count = 118;

    /// <summary>The client accepts bundle versions up to its own, 111.</summary>
    public const string LowestBundleVersion = "111";

    private const string Zero = "0";
    private const string None = "-1";

    public static string[] Build(Account a, SampleTables t, DateTimeOffset now)
    {
        var master = a.Master;
        var warStart = ServerClock.NextKoreanHour(now, 21);
        var c = new string[Count];

        // Account and clan.
        c[0] = a.Nickname;
        c[1] = a.UserId;
        c[2] = ReplyText.Num(a.ClanIndex);
        c[3] = a.ClanName;
        c[4] = a.ClanJoinDay;
        c[5] = Zero; // territory war points
        c[6] = Zero;
        c[7] = Zero;
        c[8] = Zero; // clan daily reward waiting
        c[9] = a.AccountCode;
        c[10] = Zero; // not an administrator
        c[11] = "";
        c[12] = Zero;
        c[13] = ReplyText.Num(a.MaxClearNormalStage);
        c[14] = ReplyText.Num(a.MaxClearEliteStage);

        // Currencies and session.
        c[15] = ReplyText.Num(a.Jewels);
        c[16] = ReplyText.Num(a.Gold);
        c[17] = ReplyText.Num(a.EnchantStones);
        c[18] = None; // no daily reward waiting
        c[19] = ReplyText.Num(a.LoginKey);
        c[20] = ReplyText.List(ItemPrices.DropPercents); // drop percent of grades 1 to 11
        c[21] = ReplyText.Num(a.Medals);
        c[22] = Zero; // MP potions

        // State lists, one entry per table slot.
        c[23] = ReplyText.List(a.MaterialCounts);
        c[24] = ReplyText.List(a.RuneCounts);
        c[25] = ReplyText.List(a.SpecialWeaponCounts);
        c[26] = DeckCommands.EliteText(a, t, now, resets: false);
        c[27] = DeckCommands.EliteText(a, t, now, resets: true);
        c[28] = CardCountText(a, t);
        c[29] = ReplyText.Decimal(a.PetExp);
        c[30] = ReplyText.Num(a.SelectedPet);
        c[31] = ReplyText.List(a.PetLevels);
        c[32] = AlbumText(a, t);
        c[33] = ReplyText.Zeros(t.AchievementSlots);
        c[34] = ReplyText.Zeros(t.AchievementSlots);
        c[35] = ReplyText.Zeros(t.RecipeSlots);
        c[36] = ""; // greeting
        c[37] = a.PartySummary;
        c[38] = ReplyText.List(a.SummonStoneCounts);
        c[39] = a.PartyText;
        c[40] = "";
        c[41] = "";
        c[42] = ReplyText.Num(a.TimedSummonStart);
        c[43] = ReplyText.Num(a.TimedSummonGrade); // -1: no timed summon

        // Clock, experience and the master hero.
        c[44] = ReplyText.Num(ServerClock.Seconds(now));
        c[45] = ReplyText.Num(a.Exp);
        c[46] = ReplyText.Num(a.MasterHeroIndex ?? master?.HeroIndex ?? 0);
        c[47] = ReplyText.Num(master?.Grade ?? 0);
        c[48] = Zero; // best battle rating
        c[49] = ReplyText.Num(a.PrincessCostume);
        c[50] = Zero;
        c[51] = ReplyText.Num(a.StageStartCount);
        c[52] = Zero; // kryptonite
        c[53] = ReplyText.Num(ItemPrices.RefinePrice);
        c[54] = ReplyText.Num(ItemPrices.SellBasePrice);
        c[55] = "1,2,3,5"; // ticket mine reward counts
        c[56] = "30"; // friend limit
        c[57] = ReplyText.Num(a.RaidTickets);
        c[58] = ReplyText.Num(TimeTicket.SecondsSinceGrant(a, now));

        // Password chest and mines.
        c[59] = ReplyText.Num(a.Campaign.PasswordChests);
        c[60] = Zero;
        c[61] = Zero;
        c[62] = "";
        c[63] = "1"; // material inventory level
        c[64] = "1"; // kryptonite mine level
        c[65] = Zero;
        c[66] = a.Campaign.AutoState; // "" keeps the client's
        c[67] = "";
        c[68] = "";
        c[69] = "60";
        c[70] = "60";
        c[71] = "1"; // ticket mine level
        c[72] = Zero;

        // Territory war, PvP and story.
        c[73] = Zero;
        c[74] = Zero;
        c[75] = ServerClock.DateText(warStart);
        c[76] = ServerClock.DateText(warStart.AddHours(1));
        c[77] = Zero;
        c[78] = ReplyText.Num(a.Campaign.LastStoryQuest);

        // Income counters 79 to 91.
        for (var i = 79; i <= 91; i++)
        {
            c[i] = Zero;
        }

        // Day values and multipliers.
        c[92] = ReplyText.Num((int)now.ToOffset(TimeSpan.FromHours(9)).DayOfWeek);
        c[93] = "1";
        c[94] = "20";
        c[95] = "20";
        c[96] = "1";
        c[97] = ReplyText.Zeros(t.LevelBonusSlots);
        c[98] = ReplyText.Num(a.InnSlots);
        c[99] = PotionCommands.BuffTimes(a, now); // the five potion buffs

        // Server state.
        c[100] = Zero; // open
        c[101] = LowestBundleVersion;
        c[102] = "";
        c[103] = "";
        c[104] = "";
        c[105] = ReplyText.Num(a.UserIndex);

        // Lobby, decks and the rest.
        c[106] = ReplyText.Num(a.GiftBoxValue);
        c[107] = Zero;
        c[108] = ReplyText.Num(a.CurrentDeck);
        c[109] = ReplyText.List(a.DeckHeroes);
        c[110] = ReplyText.List(a.DeckPets);
        c[111] = a.GiftBoxOn ? "1" : Zero;
        c[112] = ReplyText.Num(a.Campaign.LevelBonusResets);
        c[113] = Zero;
        c[114] = ReplyText.Num(a.SevenGradeGauge);
        c[115] = ReplyText.List(a.PrincessSkillLevels);
        c[116] = ReplyText.Num(t.HeroReleaseStep);
        c[117] = a.TutorialState;
        return c;
    }

    /// <summary>Entry i for hero table slot i: the card pieces of that hero kind.</summary>
    private static string CardCountText(Account a, SampleTables t)
    {
        var counts = new int[t.HeroSlots];
        foreach (var hero in t.Heroes)
        {
            counts[hero.Slot] = a.CardsOf(hero.Index);
        }

        return ReplyText.List(counts);
    }

    /// <summary>Entry k for hero index k: 1 for the heroes the account owns, 0 for other heroes, empty elsewhere.</summary>
    private static string AlbumText(Account a, SampleTables t)
    {
        var album = new string[t.HeroIndexSpan];
        Array.Fill(album, "");
        foreach (var hero in t.Heroes.Where(h => h.Index >= 0))
        {
            album[hero.Index] = Zero;
        }

        foreach (var hero in a.Heroes.Where(h => h.HeroIndex >= 0 && h.HeroIndex < album.Length))
        {
            album[hero.HeroIndex] = "1";
        }

        return string.Join(',', album);
    }
}
