namespace DevServer.Game.Party;

/// <summary>Today's elite boss entries and resets per world map area; a new Korean day starts both at 0.</summary>
internal sealed class EliteDay
{
    private readonly Dictionary<int, int> _entries = [];
    private readonly Dictionary<int, int> _resets = [];
    private DateOnly _day;

    public int Entries(int area, DateTimeOffset now) => Today(now)._entries.GetValueOrDefault(area);

    public int Resets(int area, DateTimeOffset now) => Today(now)._resets.GetValueOrDefault(area);

    public void Reset(int area, DateTimeOffset now)
    {
        Today(now);
        _entries[area] = 0;
        _resets[area] = _resets.GetValueOrDefault(area) + 1;
    }

    private EliteDay Today(DateTimeOffset now)
    {
        var day = DateOnly.FromDateTime(now.ToOffset(TimeSpan.FromHours(9)).DateTime);
        if (day != _day)
        {
            _day = day;
            _entries.Clear();
            _resets.Clear();
        }

        return this;
    }
}
