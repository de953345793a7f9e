namespace Client.Wars;

using Client.Modes;
using Client.Net;
using Client.Ui;

/// <summary>
/// The map of one war kind: the war's state, number and times (the one copy the kind's area window and icons
/// read), and the once-a-second countdown to the next battle period while shown.
/// </summary>
public abstract class WarMapWindow : HubModeWindow
{
    /// <summary>0 registration period, 1 battle period.</summary>
    public int m_AzitBattleState;

    /// <summary>The number of the current war, compared with the registration of the player's clan.</summary>
    public int m_AzitBattleUniqueIndex;

    /// <summary>Start and end of the next battle period, in seconds of the server clock.</summary>
    public int m_NextAzitBattleTime;
    public int m_NextAzitBattleEndTime;

    /// <summary>Seconds to the next timer step.</summary>
    private readonly SecondTicker _labelTick = new(firstAfter: 1f);

    public bool m_FirstOpen = true;

    /// <summary>Hides the map and shows the lobby's gold panel again.</summary>
    public override void CloseWindow()
    {
        Main.m_LobbyWindowManager?.ShowGoldPanel(true);
        base.CloseWindow();
    }

    public void ClickCloseBtn() => CloseWindow();

    /// <summary>True from the start to the end of the battle period, both ends included.</summary>
    public bool IsBattleTime => WarCountdown.IsBattleTime(Main.m_ServerTime, m_NextAzitBattleTime, m_NextAzitBattleEndTime);

    /// <summary>One timer step: the kind's labels get the battle texts inside the period, else the countdown.</summary>
    public void UpdateLeftBattleTimeLabel()
    {
        if (IsBattleTime)
        {
            ShowBattleTime();
        }
        else
        {
            ShowCountdown(WarCountdown.Text(Main.m_ServerTime, m_NextAzitBattleTime));
        }
    }

    /// <summary>Icon i shows row i; rows past the icons have no place on the map and are not drawn.</summary>
    protected static void DrawIcons<TIcon, TRow>(TIcon?[] icons, TRow?[]? rows, Action<TIcon, TRow> draw)
        where TIcon : class
        where TRow : class
    {
        for (var i = 0; i < icons.Length && i < (rows?.Length ?? 0); i++)
        {
            if (icons[i] is { } icon && rows![i] is { } row)
            {
                draw(icon, row);
            }
        }
    }

    /// <summary>The owner rows of a map reply (area, owner index, owner name) from row 1 on; an area the table lacks is skipped.</summary>
    protected static List<(TRow Area, int Owner, string Name)> ReadOwners<TRow>(ReplyRows rows, Func<int, TRow?> find)
        where TRow : class
    {
        var owners = new List<(TRow Area, int Owner, string Name)>();
        for (var i = 1; i < rows.Count; i++)
        {
            var owner = rows.Int(i, 1);
            if (find(rows.Int(i, 0)) is { } area)
            {
                owners.Add((area, owner, rows[i, 2]));
            }
        }

        return owners;
    }

    protected abstract void ShowBattleTime();

    protected abstract void ShowCountdown(string text);

    protected override void OnFrame()
    {
        if (_labelTick.DueWhileShown(m_isVisible, Engine.Time.DeltaTime))
        {
            UpdateLeftBattleTimeLabel();
        }
    }

    /// <summary>Reads row 0's state, number and times into this copy; the caller reads the rest.</summary>
    internal void SetSchedule(int state, int? number, int start, int end)
    {
        m_AzitBattleState = state;
        if (number is { } n)
        {
            m_AzitBattleUniqueIndex = n;
        }

        m_NextAzitBattleTime = start;
        m_NextAzitBattleEndTime = end;
    }
}
