using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Heroes;

using Client.Core;
using Client.Data;
using Client.Lobby.Inn;
using Client.Ui;

/// <summary>
/// The album: one card cell for every released hero kind, by default grade, family and element, with the count
/// of kinds collected. The cells are recycled by the grid as the list scrolls.
/// </summary>
public class CharListWindow : GameWindow
{
    public const long GradeWeight = 10_000_000_000;
    public const long FamilyWeight = 1_000_000;

    [Widget(9102)]
    public Label? m_CurHeroCntLabel;
    [ScrollList(9104, 9105, 9199)]
    public readonly ScrollList<InnCharListSlot> m_List = new();

    public ReusableGrid? m_Grid => m_List.ReusableGrid;

    /// <summary>A pool of cells for <see cref="GetEmptySlot"/>; the album itself uses the recycling grid.</summary>
    public UIRowPool<InnCharListSlot>? m_SlotList => m_List.Rows;

    /// <summary>The album cell pressed last; the hero-from-pieces reply redraws it.</summary>
    public InnCharListSlot? m_LastClickCard;

    protected override int MainPanelID => 9100;

    public void OpenWindow()
    {
        UpdateList();
        ShowWindow();
        Main.m_OptionWindow?.ShowTutorialTalk(TutorialType.COLLECTION, false);
    }

    public void UpdateWindow() => UpdateList();

    /// <summary>The X closes the collection frame with the album unless the equipment album opened from it still shows.</summary>
    [Button(9103)]
    public void ClickCloseBtn()
    {
        CloseWindow();
        Main.m_CollectionWindow?.ListClosed();
    }

    /// <summary>Opens the equipment album; the hero album stays open.</summary>
    [Button(9110)]
    public void ClickOpenEqipListWindow() => Main.m_EquipListWindow?.OpenWindow();

    /// <summary>Lists every released hero kind, sorted, and counts those collected.</summary>
    public void UpdateList()
    {
        ClearList();
        var records = new List<CharInvenData>();
        var collected = 0;
        var releaseStep = Main.m_UserData?.m_CharServiceOpenStep ?? 0;
        foreach (var row in Main.m_GameTableManager?.m_CHT ?? [])
        {
            if (row is null || row.m_isMonster != 0 || row.m_OpenGrade > releaseStep)
            {
                continue;
            }

            var record = DisplayRecord.Of(row.m_Index, row);
            record.m_SortPoint = (row.m_DefaultGrade * GradeWeight) + (row.m_FamilyIndex * FamilyWeight) + row.m_Elements;
            records.Add(record);
            if (row.m_InAlbum > 0)
            {
                collected++;
            }
        }

        records.Sort(ListSort);
        ClearList();
        if (m_Grid is not null)
        {
            foreach (var record in records)
            {
                m_Grid.Add(new ItemCellData { m_Index = m_Grid.Count, m_pCharInvenData = record, m_InnCharListSlotOpenType = InnCharListSlotOpenType.Collection });
            }

            m_Grid.Refresh();
        }

        if (m_CurHeroCntLabel is not null)
        {
            m_CurHeroCntLabel.Text = HeroPanelText.Num(collected) + " / " + HeroPanelText.Num(records.Count);
        }

        m_List.Schedule();
    }

    /// <summary>Drops the grid's records and hides its cells.</summary>
    public void ClearList() => m_Grid?.Clear();

    /// <summary>Ascending by sort point.</summary>
    public int ListSort(CharInvenData p1, CharInvenData p2) => p1.m_SortPoint.CompareTo(p2.m_SortPoint);

    /// <summary>The first free pooled cell, else a new copy of the template; shown.</summary>
    public InnCharListSlot? GetEmptySlot(object record) => m_SlotList?.Take(record);

    protected override void OnFrame() => m_List.Step(Engine.Time.DeltaTime);
}
