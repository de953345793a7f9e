using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Social.Rewards;

using Client.Ui;

/// <summary>
/// The collection frame: six tabs before the hero album, the equipment album and the achievements. A tab shows
/// its list and closes the other two; the weapon, pet and rune tabs have no list. An opening without a tab lands
/// on the equipment album the first time and whenever no list shows (the lists close with the frame, and a list's X
/// closes the frame when no other list shows).
/// </summary>
[Button(15201, nameof(CloseWindow))]
public class CollectionWindow : GameWindow
{
    public const int TabCount = 6;

    [Widget(15210)]
    public Toggle?[] m_TabToggles = new Toggle?[TabCount];

    [Widget(15210)]
    public Button?[] m_TabBtns = new Button?[TabCount];

    /// <summary>No tab-less opening has happened yet.</summary>
    public bool m_bFirstOpen = true;

    protected override int MainPanelID => 15200;

    /// <summary>Opens on a tab; -1 opens on none and leaves the lists as they are, but lands on the equipment album when none shows.</summary>
    public void OpenWindow(int _OpenType)
    {
        Platform.Engine.Current.Devices.Analytics.LogScreen("Collection");
        ShowWindow();
        var tab = (CollectionWindowOpenType)_OpenType;

        // The lists close with the frame, so a tab-less opening after a close would show none: it lands where the
        // first one does.
        if (tab == CollectionWindowOpenType.None && (m_bFirstOpen || !AnyListShowing()))
        {
            m_bFirstOpen = false;
            tab = CollectionWindowOpenType.Equip;
        }

        for (var i = 0; i < m_TabToggles.Length; i++)
        {
            if (m_TabToggles[i] is { } toggle)
            {
                toggle.Value = i == (int)tab;
            }
        }

        switch (tab)
        {
            case CollectionWindowOpenType.Hero:
                ClickOstrivanecrest();
                break;
            case CollectionWindowOpenType.Equip:
                ClickEquipCollection();
                break;
            case CollectionWindowOpenType.Trophy:
                ClickTrophyCollection();
                break;
        }
    }

    private static bool AnyListShowing() =>
        Main.m_CharListWindow is { m_isVisible: true } || Main.m_EquipListWindow is { m_isVisible: true } || Main.m_AchievementListWindow is { m_isVisible: true };

    /// <summary>A list's X: the frame closes with the last list it showed, so it is never left empty.</summary>
    public void ListClosed()
    {
        if (m_isVisible && !AnyListShowing())
        {
            CloseWindow();
        }
    }

    /// <summary>The lists show only inside the frame, so they close with it.</summary>
    public override void CloseWindow()
    {
        base.CloseWindow();
        Main.m_CharListWindow?.CloseWindow();
        Main.m_EquipListWindow?.CloseWindow();
        Main.m_AchievementListWindow?.CloseWindow();
    }

    [Button(15210)]
    public void ClickOstrivanecrest()
    {
        Main.m_CharListWindow?.OpenWindow();
        Main.m_EquipListWindow?.CloseWindow();
        Main.m_AchievementListWindow?.CloseWindow();
    }

    [Button(15211)]
    public void ClickEquipCollection()
    {
        Main.m_CharListWindow?.CloseWindow();
        Main.m_EquipListWindow?.OpenWindow();
        Main.m_AchievementListWindow?.CloseWindow();
    }

    [Button(15215)]
    public void ClickTrophyCollection()
    {
        Main.m_CharListWindow?.CloseWindow();
        Main.m_EquipListWindow?.CloseWindow();
        Main.m_AchievementListWindow?.OpenWindow();
    }
}
