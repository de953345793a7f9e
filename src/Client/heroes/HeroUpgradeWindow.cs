using System.Collections;
using System.Globalization;
using System.Numerics;
using Platform.Logging;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Heroes;

using Client.Core;
using Client.Data;
using Client.Lobby.Inn;
using Client.Net;
using Client.Ui;

/// <summary>
/// The shape of the hero improvement and selling windows: a candidate grid built from the roster, the heroes
/// chosen to be used up, the stat panels of the target and the one-shot request with its reply steps. Each
/// window adds its candidate rule, its price, its buttons and its reply columns.
/// </summary>
[Button(ActionID, "ClickEnchantBtn", FromBase = true)]
public abstract class HeroUpgradeWindow : GameWindow
{
    public const int MaxResourceCount = 5;
    private const int ScrollID = 5, GridID = 6, SortLevelID = 7, SortGradeID = 8, BeforeID = 30, AfterID = 31;
    private const int PriceID = 33, ActionID = 34, FirstResourceID = 40, TemplateID = 99, CloseID = 2;
    private static readonly Vector3 CellScale = new(0.9f, 0.9f, 0f);

    [ScrollList(ScrollID, GridID, TemplateID, FromBase = true)]
    public readonly ScrollList<InnCharListSlot> m_List = new();

    public Grid? m_Grid => m_List.Grid;

    public UIRowPool<InnCharListSlot>? m_SlotList => m_List.Rows;

    [Widget(BeforeID, FromBase = true)]
    public BeforeChar? m_BeforeCharSlot;
    [Widget(AfterID, FromBase = true)]
    public BeforeChar? m_AfterCharSlot;
    [Widget(PriceID, FromBase = true)]
    public Label? m_EnchantPriceLabel;
    [Widget(ActionID, FromBase = true)]
    public Button? m_EnchantButton;
    public InnCharListSlot?[] m_ResourceCharsSlot = [];

    /// <summary>The heroes chosen to be used up (or sold), in the order chosen.</summary>
    public List<CharInvenData> m_ResourceCharList = new();

    /// <summary>The candidates in display order.</summary>
    public List<CharInvenData> m_SortingSource = new();

    public CharInvenData? m_TargetCharInvenData;
    public float m_fAddExp;
    public INNWindowManagerSortingType m_CurSortType = INNWindowManagerSortingType.Level;

    /// <summary>How many resource cells the window has (from base + 40).</summary>
    protected abstract int ResourceSlotCount { get; }

    protected abstract InnCharListSlotOpenType CandidateType { get; }

    protected abstract InnCharListSlotOpenType ResourceType { get; }

    /// <summary>Whether the sort buttons order the candidates; the one-resource windows keep roster order.</summary>
    protected virtual bool SortsCandidates => false;

    /// <summary>Whether the window works on a target hero (selling has none).</summary>
    protected virtual bool HasTarget => true;

    /// <summary>The window's own candidate rule, beside the shared one.</summary>
    public virtual bool isMatchingChar(CharInvenData _pCharInvenData) => true;

    /// <summary>A candidate press; the one-resource windows take a hero only while none is chosen.</summary>
    public virtual void AddResourceChar(CharInvenData _pCharInvenData)
    {
        if (m_ResourceCharList.Count == 0)
        {
            Choose(_pCharInvenData);
        }
    }

    /// <summary>A resource press: the hero goes back among the candidates.</summary>
    public void RemoveResourceChar(CharInvenData _pCharInvenData)
    {
        m_ResourceCharList.Remove(_pCharInvenData);
        UpdateCharList();
        UpdateResourceCharList();
    }

    /// <summary>Redraws the resource cells and recomputes price and buttons.</summary>
    public abstract void UpdateResourceCharList();

    /// <summary>Rebuilds the candidate grid from the roster.</summary>
    public void UpdateCharList()
    {
        ClearList();
        m_SortingSource.Clear();
        var roster = Main.m_CharacterManager;
        if (roster is null)
        {
            return;
        }

        foreach (var hero in roster.m_CharInven)
        {
            if (IsCandidate(roster, hero))
            {
                m_SortingSource.Add(hero);
            }
        }

        if (SortsCandidates)
        {
            if (m_CurSortType == INNWindowManagerSortingType.Level)
            {
                m_SortingSource.Sort(ListLevelSort);
            }
            else if (m_CurSortType == INNWindowManagerSortingType.Grade)
            {
                m_SortingSource.Sort(ListGradeSort);
            }
        }

        foreach (var hero in m_SortingSource)
        {
            GetEmptySlot(hero)?.SetData(hero);
        }

        m_Grid?.Reposition();
        if (!m_isVisible)
        {
            m_List.Schedule();
        }
    }

    public void ClearList() => m_SlotList?.HideAll();

    /// <summary>A free candidate cell, shown; a new copy of the template when every cell is in use.</summary>
    public InnCharListSlot? GetEmptySlot(object record)
    {
        var cell = m_SlotList?.Take(record);
        if (cell is not null)
        {
            cell.SceneObject.LocalScale = CellScale;
            cell.SetOpenType(CandidateType);
        }

        return cell;
    }

    public bool isExistResourceList(CharInvenData _pCharInvenData) =>
        m_ResourceCharList.Exists(h => h.m_UniqueIndex == _pCharInvenData.m_UniqueIndex);

    /// <summary>The chosen heroes' unique indexes in list order, joined by ",".</summary>
    public string GetResourceCharUniqueIndexString() =>
        string.Join(",", m_ResourceCharList.Select(h => h.m_UniqueIndex.ToString(CultureInfo.InvariantCulture)));

    /// <summary>More experience (and grade) first.</summary>
    public int ListLevelSort(CharInvenData p1, CharInvenData p2) =>
        -Math.Sign((p1.m_CurExp + p1.m_CurGrade).CompareTo(p2.m_CurExp + p2.m_CurGrade));

    /// <summary>Higher grade first, then more experience.</summary>
    public virtual int ListGradeSort(CharInvenData p1, CharInvenData p2) =>
        (-Math.Sign(p1.m_CurExp.CompareTo(p2.m_CurExp))) + (-100 * Math.Sign(p1.m_CurGrade.CompareTo(p2.m_CurGrade)));

    [Button(SortLevelID, FromBase = true)]
    public void ClickSortLevel() => SortBy(INNWindowManagerSortingType.Level);

    [Button(SortGradeID, FromBase = true)]
    public void ClickSortGrade() => SortBy(INNWindowManagerSortingType.Grade);

    /// <summary>Also closes the stat panels; the chosen list stays until the next opening.</summary>
    [Button(CloseID, FromBase = true)]
    public override void CloseWindow()
    {
        m_BeforeCharSlot?.CloseWindow();
        m_AfterCharSlot?.CloseWindow();
        base.CloseWindow();
    }

    /// <summary>Appends a hero to the chosen list and redraws both lists.</summary>
    protected void Choose(CharInvenData hero)
    {
        m_ResourceCharList.Add(hero);
        UpdateCharList();
        UpdateResourceCharList();
    }

    /// <summary>The shared opening on a target: the inn's pending party change first, the panels, empty choice.</summary>
    protected void OpenOn(CharInvenData? target, CharInvenData? preview = null)
    {
        Main.m_INNWindowManager?.isChangeCharExistChange();
        m_TargetCharInvenData = target;
        if (target is not null)
        {
            m_BeforeCharSlot?.SetData(target);
            m_AfterCharSlot?.SetData(preview ?? target);
        }

        m_fAddExp = 0f;
        m_ResourceCharList.Clear();
        UpdateResourceCharList();
        UpdateCharList();
        ShowWindow();
    }

    /// <summary>Shows the chosen heroes in the resource cells; a cell with no hero is hidden, as it has nothing to show or do.</summary>
    protected void DrawResourceCells()
    {
        for (var k = 0; k < m_ResourceCharsSlot.Length; k++)
        {
            if (m_ResourceCharsSlot[k] is not { } cell)
            {
                continue;
            }

            var hero = k < m_ResourceCharList.Count ? m_ResourceCharList[k] : null;
            cell.SetData(hero);
            cell.SceneObject.SetActive(hero is not null);
        }
    }

    protected static void SetButton(Button? button, bool enabled)
    {
        if (button is null)
        {
            return;
        }

        button.IsEnabled = enabled;
        CommonFuctions.ActiveSubBtnState(button);
    }

    protected static void SetPrice(Label? label, long price) => OptionalWidgets.SetText(label, price.ToString("N0", CultureInfo.InvariantCulture));

    /// <summary>The counter a try was paid from: gold for a try with a resource hero, jewels otherwise.</summary>
    protected static void SetPaidTotal(bool inGold, long total) =>
        (inGold ? Main.m_UserData?.m_GoldController : Main.m_UserData?.m_JewelController)?.SetValue(total);

    protected static bool HasGold(long price) => Main.m_UserData?.m_GoldController.isEnoughValue(price) ?? false;

    protected static bool HasJewels(long price) => Main.m_UserData?.m_JewelController.isEnoughValue(price) ?? false;

    /// <summary>
    /// The window's one-shot request: built when the layer is free (a busy layer drops it and sends nothing);
    /// <paramref name="sent"/> runs only when the request goes out.
    /// </summary>
    protected static IEnumerator Send(string command, Func<ServerRequest, ServerRequest> keys, Action? sent = null) =>
        RequestRoad.Run(RequestLayer.Main, command, () =>
        {
            var request = keys(RequestRoad.Create(command));
            Log.Debug("Request '" + command + "' sent.");
            sent?.Invoke();
            return request;
        }, RequestPolicy.OneShot);

    /// <summary>
    /// The window's request on its target: the target, the chosen resources when the try spends them, and the
    /// target's unit class where the server rolls by it.
    /// </summary>
    protected IEnumerator TargetRequest(string command, bool withResource, bool withArmyType = false, Action? sent = null)
    {
        if (m_TargetCharInvenData is not { } target)
        {
            return NoTarget(command);
        }

        var army = target.pCHT?.m_ArmyType ?? 0;
        return Send(
            command,
            r =>
            {
                r.Add("TargetCharUniqueIndex", target.m_UniqueIndex);
                if (withResource)
                {
                    r.Add("ResourceCharUniqueIndex", GetResourceCharUniqueIndexString());
                }

                return withArmyType ? r.Add("ArmyType", army) : r;
            },
            sent);
    }

    /// <summary>The routine of a request whose window has no hero to work on: one log line, nothing sent.</summary>
    protected static IEnumerator NoTarget(string command) =>
        RequestRoad.Refuse("Request '" + command + "' was not sent: the window has no hero to work on.");

    protected static void CountAchievement(int type, int n) => Main.m_AchievementListWindow?.AddAchievementCnt(type, n);

    /// <summary>
    /// The shared end of a hero reply: the card opens on the hero (when <paramref name="openCard"/>), the inn's list,
    /// party and panel are redrawn when the inn shows, and the lobby party too.
    /// </summary>
    protected static CharInvenData? AfterHeroReply(int unique, bool openCard, bool refillPanel, bool lobbyParty = true)
    {
        var hero = Main.m_CharacterManager?.FindInvenChar(unique);
        if (openCard && hero is not null)
        {
            Main.m_CharCardWindow?.OpenWindow(hero, 1, 0);
        }

        RedrawInn(refillPanel);
        if (lobbyParty)
        {
            Main.m_LobbyWindowManager?.UpdateCharStateWindow();
        }

        return hero;
    }

    /// <summary>The inn's list, party and hero panel, when the inn shows.</summary>
    protected static void RedrawInn(bool refillPanel)
    {
        if (Main.m_INNWindowManager is not { m_isVisible: true } inn)
        {
            return;
        }

        inn.UpdateCharList();
        inn.UpdateCharSlot();
        if (inn.m_CharCardInfoSlot is { } panel)
        {
            if (refillPanel && panel.m_pCharInvenData is { } shown)
            {
                panel.SetData(shown);
            }
            else
            {
                panel.UpdateWindow();
            }
        }
    }

    protected override void OnInitGUI()
    {
        if (!HasTarget)
        {
            m_BeforeCharSlot = m_AfterCharSlot = null;
        }

        // How many resource cells there are is the window's own count, so they are found here.
        m_ResourceCharsSlot = new InnCharListSlot?[ResourceSlotCount];
        for (var k = 0; k < ResourceSlotCount; k++)
        {
            if (Find<InnCharListSlot>(MainPanelID + FirstResourceID + k) is { } cell)
            {
                cell.m_CharSlotIndex = k;
                cell.SetOpenType(ResourceType);
                m_ResourceCharsSlot[k] = cell;
            }
        }
    }

    protected override void OnFrame() => m_List.Step(Engine.Time.DeltaTime);

    private bool IsCandidate(CharacterManager roster, CharInvenData hero) =>
        !isExistResourceList(hero)
        && hero.m_isLock < 1
        && !(HasTarget && m_TargetCharInvenData is { } target && hero.m_UniqueIndex == target.m_UniqueIndex)
        && !roster.isExistSelectedChar(hero.m_UniqueIndex)
        && isMatchingChar(hero);

    private void SortBy(INNWindowManagerSortingType type)
    {
        if (!SortsCandidates)
        {
            return;
        }

        m_CurSortType = type;
        UpdateCharList();
    }
}
