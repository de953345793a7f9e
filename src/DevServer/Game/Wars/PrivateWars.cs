namespace DevServer.Game.Wars;

/// <summary>
/// The private territory wars every account shares: a war book of its own whose registrations are players (the
/// registrant's index is the player's user index, its name the nickname), each with a boss of its own, and what
/// the lists show of the players: their clan at registration, their attacks in each war and the days of their wins.
/// </summary>
internal sealed class PrivateWars(WarSchedule schedule)
{
    private readonly Dictionary<int, string> _clanNames = [];
    private readonly Dictionary<(int War, int User), int> _attacks = [];
    private readonly Dictionary<int, List<DateOnly>> _wins = [];
    private readonly HashSet<(int War, int User)> _counted = [];

    public WarBook Book { get; } = new(schedule);

    public void Enter(int user, string clanName) => _clanNames[user] = clanName;

    public string ClanNameOf(int user) => _clanNames.GetValueOrDefault(user) ?? "";

    public int AttacksOf(int war, int user) => _attacks.GetValueOrDefault((war, user));

    public void CountAttack(int war, int user) => _attacks[(war, user)] = AttacksOf(war, user) + 1;

    public int WinsOf(int user) => _wins.GetValueOrDefault(user)?.Count ?? 0;

    public int WinsOn(int user, DateOnly day) => _wins.GetValueOrDefault(user)?.Count(d => d == day) ?? 0;

    /// <summary>Counts a conquest once per war and player, on the day it was told.</summary>
    public void CountWin(int war, int user, DateOnly day)
    {
        if (_counted.Add((war, user)))
        {
            if (!_wins.TryGetValue(user, out var days))
            {
                _wins[user] = days = [];
            }

            days.Add(day);
        }
    }
}

/// <summary>An account's private battle: the one it has open, if any.</summary>
internal sealed class PrivateRecord
{
    public Siege? Live { get; set; }
}
