using System.Globalization;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Items.Equipment;

using Client.Data;
using Client.Ui;

/// <summary>The equipment album: every recipe ordered by line and level, with how many are owned.</summary>
public class EquipListWindow : GameWindow
{
    public const int TemplateID = 9999;

    [Widget(9902)]
    public Label? m_CurEquipCntLabel;

    /// <summary>The scroll view (9904), grid (9905) and reused rows.</summary>
    [ScrollList(9904, 9905, TemplateID)]
    public readonly ScrollList<EquipAlbumSlot> m_List = new(updatePosition: true);

    private readonly List<MaterialMixTable> _sorted = new();

    protected override int MainPanelID => 9900;

    public void OpenWindow()
    {
        UpdateList();
        ShowWindow();
    }

    public void UpdateWindow() => UpdateList();

    public void UpdateList()
    {
        _sorted.Clear();
        foreach (var row in Main.m_GameTableManager?.m_MIX ?? [])
        {
            if (row is not null)
            {
                row.m_iSortValue = (row.m_Armor_Pos * 100000) + (row.m_ArrayIndex * 100);
                _sorted.Add(row);
            }
        }

        _sorted.Sort(static (a, b) => a.m_iSortValue.CompareTo(b.m_iSortValue));
        var owned = 0;
        m_List?.Clear();
        foreach (var row in _sorted)
        {
            m_List?.Take(row)?.SetData(row, EqipSlotOpenType.EquipAlbum);
            owned += row.m_isHave[0] ? 1 : 0;
        }

        m_List?.Filled();
        OptionalWidgets.SetText(m_CurEquipCntLabel, string.Format(CultureInfo.InvariantCulture, "{0} / {1}", owned, _sorted.Count));
    }

    /// <summary>Also closes the album's info panel.</summary>
    public override void CloseWindow()
    {
        Main.m_EquipAlbumInfoWindow?.CloseWindow();
        base.CloseWindow();
    }

    /// <summary>The X closes the collection frame with the album unless the hero album it was opened from still shows; a tab closes the album alone.</summary>
    [Button(9903)]
    public void ClickCloseBtn()
    {
        CloseWindow();
        Main.m_CollectionWindow?.ListClosed();
    }

    protected override void OnInitGUI()
    {
        m_List.Rows?.BindClick(nameof(EquipAlbumSlot.ClickBtn));
    }

    protected override void OnFrame() => m_List.Step(Engine.Time.DeltaTime);
}
