using System.Security.Cryptography;

namespace DevServer.Game.Clans;

using DevServer.Game.Accounts;
using DevServer.Game.Modes;

/// <summary>
/// Every clan the server keeps, shared by all accounts: the sample clans and those players found. The members are
/// sample players (by user id) and accounts (by their clan index).
/// </summary>
internal sealed class ClanBook
{
    /// <summary>The dev clan's current territory battle; a member's points of an earlier one show as 0.</summary>
    public const int DevTerritoryBattle = 8;

    private readonly List<Clan> _clans = [];
    private int _nextIndex = 1000;

    public IReadOnlyList<Clan> All => _clans;

    /// <summary>Players known only here: sample applicants who are in no clan, by user id.</summary>
    public Dictionary<string, PlayerCard> Strangers { get; } = new(StringComparer.Ordinal);

    /// <summary>Gives the sample chat lines their times on the first request, as that long before it.</summary>
    public void Settle(DateTimeOffset now)
    {
        foreach (var clan in _clans)
        {
            clan.Chat.InsertRange(0, clan.SampleChat.Select(l => new ClanChatLine(ServerClock.Seconds(now) - l.SecondsAgo, l.Message)));
            clan.SampleChat.Clear();
        }
    }

    public Clan? Of(int index) => _clans.FirstOrDefault(c => c.Index == index);

    public bool IsNameTaken(string name) => _clans.Any(c => string.Equals(c.Name, name, StringComparison.OrdinalIgnoreCase));

    /// <summary>The sample clans: the dev clan, the sample players' three, one last on exactly a day ago and one a second longer.</summary>
    public static ClanBook Sample(SamplePlayers players)
    {
        var book = new ClanBook();
        var free = players.All.Where(p => p.ClanIndex == Account.NoClan).ToList();
        var dev = book.Add(AccountsModule.DevClanIndex, AccountsModule.DevClanName, free[1], level: 3, points: 250);
        dev.SampleMembers.Add(free[2].UserId);
        dev.Notice = "Welcome to the dev clan!";
        dev.RubyGauge = 40;
        dev.RubyLeft = 300;
        dev.SampleChat.Add((3600, "Hello clan"));
        dev.SampleChat.Add((60, "[ff0000]Raid[-] tonight"));
        book.AddDevClanPeople(dev, players, free);
        foreach (var group in players.All.Where(p => p.ClanIndex != Account.NoClan).GroupBy(p => p.ClanIndex))
        {
            var master = group.First();
            var clan = book.Add(group.Key, master.ClanName, master, level: 2 + (group.Key % 3), points: 100 * group.Key % 900);
            clan.SampleMembers.AddRange(group.Skip(1).Select(p => p.UserId));
            clan.LastOnSecondsAgo = 600 * (group.Key % 10);
        }

        book.Of(902)!.AreaIndex = 3;
        book.Add(904, "Quiet Pines", free[3], level: 1, points: 40).LastOnSecondsAgo = 86400;
        book.Add(905, "Old Embers", free[0], level: 2, points: 120).LastOnSecondsAgo = 86401;
        return book;
    }

    /// <summary>A clan founded by <paramref name="master"/>.</summary>
    public Clan Found(Account master, string name, DateTimeOffset now)
    {
        var clan = new Clan(_nextIndex++, name, NewCode(), ServerClock.DateText(now), master.UserId, master.Nickname) { Level = 1 };
        _clans.Add(clan);
        return clan;
    }

    public void Dissolve(Clan clan) => _clans.Remove(clan);

    // Never 0: a code of 0 is what members who are not officers are sent.
    private static int NewCode() => RandomNumberGenerator.GetInt32(1, int.MaxValue);

    // Members with contributions (one with points of an older territory battle) and applicants: one asked twice,
    // one whose record carries this clan's name, one already in another clan.
    private void AddDevClanPeople(Clan dev, SamplePlayers players, List<SamplePlayer> free)
    {
        dev.TerritoryBattle = DevTerritoryBattle;
        dev.Standings[free[1].UserId] = new ClanStanding(TerritoryPoints: 300, TerritoryBattle: DevTerritoryBattle, TerritoryEnters: 2, GuildBossPoints: 1200.5, GuildBossEnters: 3, ClanPoints: 40, RubyPoints: 20);
        dev.Standings[free[2].UserId] = new ClanStanding(TerritoryPoints: 5000, TerritoryBattle: DevTerritoryBattle - 1, TerritoryEnters: 5, GuildBossPoints: 1200, GuildBossEnters: 2, ClanPoints: 60, RubyPoints: 10);
        var quill = Stranger(players.All[1], "applicant-1", "Quill", "");
        var sora = Stranger(players.All[5], "applicant-2", "Sora", dev.Name);
        dev.Standings[quill.UserId] = new ClanStanding(GuildBossPoints: 900, GuildBossEnters: 1);
        var elsewhere = players.All.First(p => p.ClanIndex != Account.NoClan);
        dev.Applicants.AddRange([quill.UserId, elsewhere.UserId, quill.UserId, sora.UserId]);
    }

    private PlayerCard Stranger(SamplePlayer likeness, string userId, string nickname, string clanName)
    {
        var card = PlayerCard.Of(likeness) with { UserId = userId, Nickname = nickname, InClan = clanName.Length > 0, ClanName = clanName };
        Strangers[userId] = card;
        return card;
    }

    private Clan Add(int index, string name, SamplePlayer master, int level, int points)
    {
        var clan = new Clan(index, name, NewCode(), "2024-01-0" + ReplyText.Num((index % 9) + 1) + " 12:00:00", master.UserId, master.Nickname)
        {
            Level = level,
            Points = points,
        };
        clan.SampleMembers.Add(master.UserId);
        _clans.Add(clan);
        return clan;
    }
}

/// <summary>One clan. Times are kept as seconds before the request's clock, so the sample clans stay as old as they were made.</summary>
internal sealed class Clan(int index, string name, int securityCode, string createDay, string masterId, string masterNickname)
{
    public int Index { get; } = index;

    public string Name { get; } = name;

    public int SecurityCode { get; } = securityCode;

    public string CreateDay { get; } = createDay;

    public int Level { get; set; } = 1;

    public int Points { get; set; }

    public string MasterId { get; set; } = masterId;

    public string MasterNickname { get; set; } = masterNickname;

    public string CoMasterId { get; set; } = "";

    public string CoMasterNickname { get; set; } = "";

    /// <summary>The territory the clan owns; -1: none.</summary>
    public int AreaIndex { get; set; } = -1;

    public string Notice { get; set; } = "";

    public int RubyGauge { get; set; }

    public int RubyLeft { get; set; }

    /// <summary>How long before now a member was last on; 0 for a clan with players on now.</summary>
    public long LastOnSecondsAgo { get; set; }

    public List<string> SampleMembers { get; } = [];

    /// <summary>The join requests in arrival order; a sample may stand twice, as if sent again.</summary>
    public List<string> Applicants { get; } = [];

    /// <summary>The members' contributions by user id; a member without one has done nothing yet.</summary>
    public Dictionary<string, ClanStanding> Standings { get; } = new(StringComparer.Ordinal);

    /// <summary>The territory battle the clan is registered for.</summary>
    public int TerritoryBattle { get; set; }

    /// <summary>The lines in the order written, with their server seconds.</summary>
    public List<ClanChatLine> Chat { get; } = [];

    /// <summary>Sample lines not yet given a time: how long before the first request they were written.</summary>
    public List<(long SecondsAgo, string Message)> SampleChat { get; } = [];

    public int MemberLimit => Level * 5;

    public bool IsOfficer(string userId) => userId == MasterId || (CoMasterId.Length > 0 && userId == CoMasterId);
}

/// <summary>A clan chat line, its server seconds and its writer (none on a sample line).</summary>
internal sealed record ClanChatLine(long Time, string Message, string Writer = "");
