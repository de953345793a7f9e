using Platform.Ui;

namespace Client.Social.Friends;

using Client.Ui;

/// <summary>
/// The friend cards of a window on its own row pool (the requests received, the search results, the pooled
/// friend list): each draw frees every row, takes one per record and refreshes the scroll view 0.1 s later.
/// </summary>
public sealed class FriendCardPool
{
    private readonly UIScrollRefresh _scrollRefresh = new(updatePosition: true);
    private UIRowPool<FriendListSlot>? _rows;
    private Grid? _grid;

    public float LeftTime => _scrollRefresh.LeftTime;

    public void Attach(UIRowPool<FriendListSlot>? rows, Grid? grid, Panel? scrollPanel, ScrollView? scrollView)
    {
        _rows = rows;
        _grid = grid;
        _scrollRefresh.ScrollPanel = scrollPanel;
        _scrollRefresh.ScrollView = scrollView;
    }

    /// <summary>Draws one card per record, in order; returns how many.</summary>
    public int Draw(IEnumerable<FriendData> records)
    {
        ArgumentNullException.ThrowIfNull(records);
        _rows?.HideAll();
        var count = 0;
        foreach (var record in records)
        {
            _rows?.Take()?.SetData(record);
            count++;
        }

        _grid?.Reposition();
        _scrollRefresh.Schedule();
        return count;
    }

    public void Step(float deltaTime) => _scrollRefresh.Step(deltaTime);

    /// <summary>The players of a request or search list a card shows: details arrived and not a friend already.</summary>
    public static IEnumerable<FriendData> NotFriends(IEnumerable<FriendData> players) =>
        FriendData.Listed(players).Where(static p => Main.m_FriendManager?.isFriend(p.m_UserID) != true);
}
