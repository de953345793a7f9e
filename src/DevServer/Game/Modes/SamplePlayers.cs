namespace DevServer.Game.Modes;

using DevServer.Game.Heroes;
using DevServer.Game.Pets;

/// <summary>
/// Other players the modes and clans can show: friends, PvP seat holders, log bridge rivals, clan members and
/// applicants. Each has a party of four heroes of the server's own hero table in the full party text (21 columns
/// a hero; knights, archers, magicians and healers only, so that a PvP party is one a player could field), a pet,
/// costumes, ratings, a greeting and, for three in four, a clan.
/// </summary>
internal sealed class SamplePlayers
{
    public const int Count = 16;
    public const int PrincessCostume = 80;
    public const int PavrodelCostume = 188;

    private static readonly string[] Nicknames =
        ["Aria", "Bram", "Cleo", "Dax", "Elin", "Finn", "Gala", "Hugo", "Iris", "Joss", "Kira", "Lior", "Mira", "Nico", "Oren", "Pia"];

    private static readonly (int Index, string Name)[] Clans = [(901, "Dawn Riders"), (902, "Iron Owls"), (903, "Salt Wind")];

    private SamplePlayers(IReadOnlyList<SamplePlayer> all) => All = all;

    public IReadOnlyList<SamplePlayer> All { get; }

    /// <exception cref="InvalidDataException">The hero table has no hero a player could field.</exception>
    public static SamplePlayers Build(HeroTables heroes)
    {
        var fielded = heroes.Heroes.Where(h => h.IsPartyHero).ToList();
        if (fielded.Count == 0)
        {
            throw new InvalidDataException("The hero table has no hero a sample player could field.");
        }

        var players = new SamplePlayer[Count];
        for (var k = 0; k < Count; k++)
        {
            var level = 10 + (k / 2);
            var exp = heroes.MinExpOf(level) ?? 0;
            var party = new OwnedHero[Account.PartySize];
            for (var i = 0; i < party.Length; i++)
            {
                var row = fielded[((k * Account.PartySize) + i) % fielded.Count];
                party[i] = new OwnedHero((1000 * (k + 1)) + i, row.Index, 3 + (k % 5)) { Exp = exp };
            }

            var clan = k % 4 == 0 ? (Index: Account.NoClan, Name: "") : Clans[k % Clans.Length];
            players[k] = new SamplePlayer(
                "sample-" + ReplyText.Num(k + 1),
                Nicknames[k],
                party,
                k % PetCommands.KindCount,
                PrincessCostume,
                PavrodelCostume,
                1000 + (250 * k),
                "Hello from " + Nicknames[k] + "!",
                clan.Index,
                clan.Name,
                exp);
        }

        return new SamplePlayers(players);
    }
}

/// <summary>One sample player: the party's heroes stand in party order.</summary>
internal sealed record SamplePlayer(
    string UserId,
    string Nickname,
    IReadOnlyList<OwnedHero> Party,
    int PetIndex,
    int PrincessCostume,
    int PavrodelCostume,
    double BattleRating,
    string Greeting,
    int ClanIndex,
    string ClanName,
    long Exp)
{
    /// <summary>The party text: per hero its 21 columns (identity, options, runes, skill, weapon, passive, enchant level) and '|'.</summary>
    public string PartyText => string.Concat(Party.Select(h =>
        string.Join(',', [h.UniqueIndex, h.HeroIndex, h.Exp, h.Grade, .. h.OptionIndexes, .. h.OptionValues, .. h.Runes, h.SkillLevel, h.SpecialWeapon, h.Passive, h.EnchantLevel]) + "|"));

    /// <summary>The unique indexes of the four party places in order.</summary>
    public string SelectedText => ReplyText.List(Party.Select(h => h.UniqueIndex));
}
