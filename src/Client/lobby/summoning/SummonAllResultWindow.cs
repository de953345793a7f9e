using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Lobby.Summoning;

using Client.Data;
using Client.Lobby.Inn;
using Client.Ui;

/// <summary>The heroes one instant summon of all brought, highest grade first; its cells are kept for reuse.</summary>
[Button(12503, nameof(CloseWindow))]
public class SummonAllResultWindow : GameWindow
{
    [ScrollList(12505, 12506, 12599)]
    public readonly ScrollList<InnCharListSlot> m_List = new();

    public Grid? m_Grid => m_List.Grid;

    public UIRowPool<InnCharListSlot>? m_SlotList => m_List.Rows;

    /// <summary>The heroes of the last instant summon of all, filled by its reply.</summary>
    public List<CharInvenData> m_SummonCharList = new();

    protected override int MainPanelID => 12500;

    public void OpenWindow()
    {
        m_SummonCharList.Sort(ListSort);
        UpdateResultList();
        ShowWindow();
    }

    /// <summary>Higher grade first.</summary>
    public static int ListSort(CharInvenData a, CharInvenData b) => b.m_CurGrade.CompareTo(a.m_CurGrade);

    public void UpdateResultList()
    {
        ClearList();
        foreach (var hero in m_SummonCharList)
        {
            GetEmptySlot(hero)?.SetData(hero);
        }

        m_Grid?.Reposition();
        m_List.Schedule();
    }

    public void ClearList() => m_SlotList?.HideAll();

    /// <summary>A free cell, shown; a new copy of the template when all are in use.</summary>
    public InnCharListSlot? GetEmptySlot(object record) => m_SlotList?.Take(record);

    protected override void OnFrame() => m_List.Step(Engine.Time.DeltaTime);
}
