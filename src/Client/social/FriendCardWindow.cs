using Platform.Scene;
using Platform.Ui;

namespace Client.Social;

using Client.Ui;

/// <summary>
/// A window of friend cards on its own row pool (the requests received, the search results, the pooled friend
/// list): each draw frees every row, takes one per record and refreshes the scroll view 0.1 s later.
/// </summary>
public abstract class FriendCardWindow : GameWindow
{
    private readonly UIScrollRefresh _scrollRefresh = new(updatePosition: true);

    public float m_UpdateInvenLefeTime => _scrollRefresh.LeftTime;

    /// <summary>The window's pool of cards.</summary>
    protected abstract UIRowPool<FriendListSlot>? Cards { get; }

    protected abstract Grid? CardGrid { get; }

    protected abstract Panel? CardScrollPanel { get; }

    protected abstract ScrollView? CardScrollView { get; }

    /// <summary>Draws one card per record, in order; returns how many.</summary>
    protected int DrawCards(IEnumerable<FriendData> records)
    {
        ArgumentNullException.ThrowIfNull(records);
        InitGUI();
        Cards?.HideAll();
        var count = 0;
        foreach (var record in records)
        {
            Cards?.Take()?.SetData(record);
            count++;
        }

        CardGrid?.Reposition();
        _scrollRefresh.Schedule();
        return count;
    }

    /// <summary>The players of a request or search list a card shows: details arrived and not a friend already.</summary>
    protected static IEnumerable<FriendData> NotFriends(IEnumerable<FriendData> players) =>
        FriendData.Listed(players).Where(static p => Main.m_FriendManager?.isFriend(p.m_UserID) != true);

    protected override void OnInitGUI()
    {
        _scrollRefresh.ScrollPanel = CardScrollPanel;
        _scrollRefresh.ScrollView = CardScrollView;
    }

    protected override void OnFrame() => _scrollRefresh.Step(Engine.Time.DeltaTime);
}
