using System.Globalization;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Items;

using Client.Data;
using Client.Ui;

/// <summary>
/// The material inventory: one tab at a time of materials, items, special weapons, runes, hero pieces or seeds,
/// highest sort point first, under the capacity line. Opening asks the server for fresh counts and redraws at
/// once from the counts held; the tab is kept between openings.
/// </summary>
[Button(3304, nameof(CloseWindow))]
public class MaterialInvenWindow : GameWindow
{
    public const int TemplateID = 3399;

    /// <summary>The scroll view (3305), grid (3306) and reused cells of the list.</summary>
    [ScrollList(3305, 3306, TemplateID)]
    public readonly ScrollList<MaterialInvenSlot> m_List = new(updatePosition: true);
    [Widget(3307)]
    public Slider? m_CapacityGauge;
    [Widget(3308)]
    public Label? m_CurCapacityStateLabel;
    public MaterialInvenWindowTabType m_CurMaterialInvenWindowTabType;

    private readonly List<MaterialItemTable> _records = new();

    protected override int MainPanelID => 3300;

    /// <summary>Seconds to the scroll refresh; <see cref="UIScrollRefresh.Idle"/> when none is pending.</summary>
    public float m_UpdateInvenLefeTime => m_List.LeftTime;

    public UIRowPool<MaterialInvenSlot>? m_SlotList => m_List.Rows;

    public void OpenWindow()
    {
        Main.m_PHPServerLayer?.GetMITState();
        UpdateWindow();
        ShowWindow();
    }

    [Button(3310)]
    public void ClickTabMIT() => ShowTab(MaterialInvenWindowTabType.MIT);

    [Button(3311)]
    public void ClickTabItem() => ShowTab(MaterialInvenWindowTabType.ITEM);

    [Button(3312)]
    public void ClickTabWeapon() => ShowTab(MaterialInvenWindowTabType.WEAPON);

    [Button(3313)]
    public void ClickTabRune() => ShowTab(MaterialInvenWindowTabType.RUNE);

    [Button(3314)]
    public void ClickTabCharPiece() => ShowTab(MaterialInvenWindowTabType.CHARPIECE);

    [Button(3315)]
    public void ClickTabSeed() => ShowTab(MaterialInvenWindowTabType.SEED);

    /// <summary>Refining opens from a kryptonite cell; the button itself does nothing.</summary>
    [Button(3302)]
    public void ClickRefineBtn()
    {
    }

    /// <summary>The capacity cannot be raised from here.</summary>
    [Button(3309)]
    public void IncreaseCapacityBtn()
    {
    }

    /// <summary>Total / capacity on the gauge (0 while there is no capacity) and "total / capacity" on the label.</summary>
    public void UpdateCapacityUI()
    {
        var total = Main.m_MaterialItemManager?.GetTotalMITCnt() ?? 0;
        var capacity = Main.m_MaterialItemManager?.GetMaxMITCnt() ?? 0;
        if (m_CapacityGauge is not null)
        {
            m_CapacityGauge.Value = capacity > 0 ? total / (float)capacity : 0f;
        }

        OptionalWidgets.SetText(m_CurCapacityStateLabel, string.Format(CultureInfo.InvariantCulture, "{0} / {1}", total, capacity));
    }

    /// <summary>Fills the current tab from the owned counts held now.</summary>
    public void UpdateWindow()
    {
        if (Main.m_GameTableManager is not { m_MIT: not null } tables)
        {
            return;
        }

        UpdateCapacityUI();
        m_List?.Clear();
        var tab = m_CurMaterialInvenWindowTabType;
        InventoryRecords.Collect(tables, tab, _records);
        _records.Sort(static (a, b) => b.m_SortPoint.CompareTo(a.m_SortPoint));
        var openType = tab switch
        {
            MaterialInvenWindowTabType.WEAPON => MaterialInvenSlotOpenType.InvenWeapon,
            MaterialInvenWindowTabType.RUNE => MaterialInvenSlotOpenType.InvenRune,
            MaterialInvenWindowTabType.CHARPIECE => MaterialInvenSlotOpenType.InvenChar,
            _ => MaterialInvenSlotOpenType.Inven,
        };
        foreach (var record in _records)
        {
            if (m_List?.Take(record) is not { } slot)
            {
                break;
            }

            slot.m_isUse = true;
            slot.SetData(record, openType);
            if (openType == MaterialInvenSlotOpenType.InvenRune)
            {
                slot.ShowRuneBG(record.RuneGrade);
            }
            else if (openType == MaterialInvenSlotOpenType.InvenChar)
            {
                slot.ShowCharImage(record.m_FaceSpriteName);
            }
        }

        m_List?.Filled();
    }

    protected override void OnInitGUI()
    {
        m_List.Rows?.BindClick(nameof(MaterialInvenSlot.ClickBtn));
    }

    protected override void OnFrame() => m_List.Step(Engine.Time.DeltaTime);

    private void ShowTab(MaterialInvenWindowTabType tab)
    {
        m_CurMaterialInvenWindowTabType = tab;
        UpdateWindow();
    }
}
