using Platform.Logging;
using Platform.Scene;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Ui;

using Client.Stage;

/// <summary>
/// The shape every window shares: the main panel at the window's base widget number, found once by
/// <see cref="InitGUI"/>; the open flag <see cref="m_isVisible"/> that the back key reads; and the close.
/// The main panel is a panel animator (brought in and dismissed) or, where the scene has none on it, a plain
/// object that is switched on and off. A window declares its widgets, row templates, scrolled lists and buttons on
/// its members (<see cref="WidgetAttribute"/>, <see cref="RowTemplateAttribute"/>, <see cref="ScrollListAttribute"/>,
/// <see cref="ButtonAttribute"/>); they are bound from the build-time table before <see cref="OnInitGUI"/>, which
/// keeps only what is more than a lookup.
/// </summary>
public abstract class GameWindow : Component, INamedCallReceiver
{
    public bool m_isVisible;
    public bool m_InitGUI;
    public UI_MyPanelManager? m_MainPanel;
    public SceneObject? m_MainPanelObj;

    private bool _closingOver;

    // One component of each kind of those shown in the window that open windows over it (its rows), found at the first
    // close, when every row's buttons are bound.
    private List<IOpensWindows>? _rowsOpening;

    /// <summary>
    /// A lobby window that a battle's start closes: nothing else closes it before the battle, and it would stay
    /// over it. The way back from the battle opens what it needs.
    /// </summary>
    public virtual bool ClosedAtBattleEntry => false;

    /// <summary>
    /// One of the battle's own windows that open while it is fought (its pause, revival, chat), though its scene makes
    /// it a pop-up like the lobby's, which stay closed then (<see cref="BattleEntry.KeepsClosed"/>).
    /// </summary>
    public virtual bool OpensInBattle => false;

    /// <summary>
    /// Closes the topmost pop-up the window opened over itself, after what that pop-up opened over itself, and tells
    /// whether it did: the back key closes it before the window. A window shown in this one's frame is no pop-up
    /// while the frame shows; the search goes on through what it opened.
    /// </summary>
    public virtual bool ClosePopUp()
    {
        if (_closingOver)
        {
            return false;
        }

        _closingOver = true;
        try
        {
            foreach (var window in ShownOver().OrderByDescending(static w => w.m_MainPanelObj?.GetComponent<Panel>()?.EnabledOrder ?? 0))
            {
                if (window.ClosePopUp())
                {
                    return true;
                }

                if (WindowCover.IsPopUp(window))
                {
                    window.CloseWindow();
                    return true;
                }
            }

            return false;
        }
        finally
        {
            _closingOver = false;
        }
    }

    /// <summary>
    /// The windows this one opens over itself (its pop-ups, a frame's window with no close of its own), beside those its
    /// rows open (<see cref="IOpensWindows"/>): its close takes the shown ones along, so none is left over the lobby, and the back key closes its
    /// pop-ups first (<see cref="ClosePopUp"/>).
    /// </summary>
    protected virtual IEnumerable<GameWindow?> OpenedOver => [];

    /// <summary>The window's base widget number, which its main panel carries.</summary>
    protected abstract int MainPanelID { get; }

    /// <summary>Finds the main panel and the window's own widgets; start-up calls it by name, once.</summary>
    public void InitGUI()
    {
        if (m_InitGUI)
        {
            return;
        }

        m_InitGUI = true;
        m_MainPanelObj = UI_IDManager.FindInID<SceneObject>(MainPanelID);
        m_MainPanel = m_MainPanelObj?.GetComponent<UI_MyPanelManager>();
        SceneWidgets.Bind(this, MainPanelID, WidgetRegistry.Instance);
        OnInitGUI();
    }

    /// <summary>Start-up's call of "InitGUI" by name on every window, taken without a reflected call.</summary>
    public bool ReceiveCall(string methodName)
    {
        if (methodName != nameof(InitGUI))
        {
            return false;
        }

        InitGUI();
        return true;
    }

    /// <summary>Clears <see cref="m_isVisible"/>, closes what the window opened over itself and hides the main panel.</summary>
    public virtual void CloseWindow()
    {
        // Cleared first, so that a window among those it opened that opened this one in turn does not close it again.
        m_isVisible = false;
        ClosePopUp();
        foreach (var window in ShownOver())
        {
            window.CloseWindow();
        }

        HideMainPanel();
    }

    /// <summary>What the window sets up beyond its declared widgets, which are bound by then.</summary>
    protected virtual void OnInitGUI()
    {
    }

    /// <summary>
    /// Sets <see cref="m_isVisible"/> and shows the main panel, unless it is a lobby window and a battle is being
    /// entered or fought: then what the opening filled stays, hidden, and the way back opens what the lobby needs.
    /// </summary>
    protected void ShowWindow()
    {
        // A late reply of a press made in the lobby would otherwise stand over the battle.
        if (!m_isVisible && BattleEntry.KeepsClosed(this))
        {
            Log.Debug(GetType().Name + " stays closed: a battle is being entered or fought");
            return;
        }

        m_isVisible = true;
        ShowMainPanel();
    }

    /// <summary>Puts the shown window in front of the windows opened since it, as when it is opened again over them.</summary>
    protected void BringToFront() => m_MainPanelObj?.GetComponent<Panel>()?.BringToFront();

    protected void ShowMainPanel()
    {
        if (m_MainPanel is not null)
        {
            m_MainPanel.BringIn();
        }
        else
        {
            m_MainPanelObj?.SetActive(true);
        }
    }

    protected void HideMainPanel()
    {
        if (m_MainPanel is not null)
        {
            m_MainPanel.Dismiss();
        }
        else
        {
            m_MainPanelObj?.SetActive(false);
        }
    }

    // A row counts where one of the window's buttons presses it: a row shown with its buttons left out (a result's
    // cells) opens nothing.
    private List<IOpensWindows> RowsOpening() =>
    [
        .. (m_MainPanelObj?.GetComponentsInChildren<Button>(includeInactive: true) ?? [])
            .SelectMany(static b => b.Bindings)
            .Select(static b => b.Target switch { SceneObject o => o.GetComponent<IOpensWindows>(), IOpensWindows row => row, _ => null })
            .OfType<IOpensWindows>()
            .DistinctBy(static r => r.GetType()),
    ];

    private List<GameWindow> ShownOver() =>
        [.. OpenedOver.Concat((m_InitGUI ? _rowsOpening ??= RowsOpening() : []).SelectMany(static r => r.OpenedOver)).OfType<GameWindow>().Where(w => w != this && w.m_isVisible).Distinct()];

    /// <summary>The component of type <typeparamref name="T"/> on the widget with that number, or null.</summary>
    protected static T? Find<T>(int id)
        where T : class => UI_IDManager.FindInID<T>(id);

    /// <summary>The widget number registry, as the declared widgets are bound through it.</summary>
    private sealed class WidgetRegistry : IWidgetFinder
    {
        public static readonly WidgetRegistry Instance = new();

        public SceneObject? FindWidget(int id, Type wanted) => UI_IDManager.FindInID<SceneObject>(id);

        public void BindButton(int id, object target, string handler) => UI_IDManager.SetButtonEvent(id, target, handler);
    }
}
