using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Items.Equipment;

using Client.Data;
using Client.Ui;

/// <summary>The crafting room: the recipes of one group, each with the share of its materials held.</summary>
[Button(2702, nameof(CloseWindow))]
// The pop-up's result close button names a handler the room does not have: pressing it does nothing.
[Button(2732, "ClickCloseResultPopUpWindow")]
public class MakingWindow : GameWindow
{
    public const int TemplateID = 2799;

    /// <summary>The crafting room's pop-up, which the back key closes before the room.</summary>
    public MakingPopUpWindow? m_MakingPopUpWindow;

    /// <summary>The scroll view (2706), grid (2707) and reused recipe cells.</summary>
    [ScrollList(2706, 2707, TemplateID)]
    public readonly ScrollList<MakingItemSlot> m_List = new(updatePosition: true);
    public MakingItemSlot? m_CurMakingItemSlot;
    public MakingRoomSortingType m_MakingRoomSortingType;

    protected override int MainPanelID => 2700;

    public void OpenWindow()
    {
        UpdateWindow();
        ShowWindow();
    }

    /// <summary>The group's recipes in table order, unsorted.</summary>
    public void UpdateWindow()
    {
        if (m_List is not { } list)
        {
            return;
        }

        list.Clear();
        foreach (var row in Main.m_GameTableManager?.m_MIX ?? [])
        {
            if (row is not null && InGroup(row.m_iResultType, m_MakingRoomSortingType))
            {
                list.Take(row)?.SetData(row);
            }
        }

        list.Filled();
    }

    public static bool InGroup(int resultType, MakingRoomSortingType group) => group switch
    {
        MakingRoomSortingType.SummonStone => resultType == 2,
        MakingRoomSortingType.PrincessCustom => resultType == 5,
        MakingRoomSortingType.Artifact => resultType == 4,
        _ => resultType is not (2 or 4 or 5),
    };

    [Button(2750)]
    public void ClickSort0() => Sort(MakingRoomSortingType.SummonStone);

    [Button(2751)]
    public void ClickSort1() => Sort(MakingRoomSortingType.PrincessCustom);

    [Button(2752)]
    public void ClickSort2() => Sort(MakingRoomSortingType.Artifact);

    [Button(2753)]
    public void ClickSort3() => Sort(MakingRoomSortingType.ETC);

    public void ClickMakingItemSlot(MakingItemSlot? _Slot)
    {
        m_CurMakingItemSlot = _Slot;
        if (_Slot is not null)
        {
            m_MakingPopUpWindow?.OpenWindow(_Slot);
        }
    }

    [Button(2715)]
    public void ClickClosePopUpWindow() => m_MakingPopUpWindow?.CloseWindow();

    protected override IEnumerable<GameWindow?> OpenedOver => [m_MakingPopUpWindow];

    /// <summary>The room has no making routine of its own: the press sends nothing and leaves one debug line.</summary>
    [Button(2714)]
    public void ClickMakingBtn() => Platform.Logging.Log.Debug("crafting room: make pressed; the room makes nothing itself");

    /// <summary>
    /// What a making done here would leave: the materials spent n times and the result credited by kind
    /// (medals, a summon stone, MP potions). Nothing calls it: the room makes nothing itself.
    /// </summary>
    public void ProcessingItemCnts(MaterialMixTable _pMIX, int _MakingCnt)
    {
        RecipeResources.Spend(_pMIX, _MakingCnt);
        var tables = Main.m_GameTableManager;
        switch (_pMIX.m_iResultType)
        {
            case 1:
                Main.m_UserData?.m_MedalController.AddValue(_MakingCnt);
                break;
            case 2:
                if (tables?.Find_SUT_Table(_pMIX.m_iResultTypeArryIndex) is { } stone)
                {
                    stone.m_CurCnt += _MakingCnt;
                }

                break;
            case 3:
                Main.m_UserData?.m_MPPotionItemController.AddValue(_MakingCnt);
                break;
        }
    }

    /// <summary>Adds to the owned count of a material; an unknown material is logged and changes nothing.</summary>

    /// <summary>Credits won materials and shows the gain; the total is not recounted. An unknown material is logged and changes nothing.</summary>
    public void AddMaterialItem(int _ItemIndex, int _AddCnt)
    {
        if (Main.m_GameTableManager?.Find_MIT_Table(_ItemIndex) is { } row)
        {
            row.m_CurCnt += _AddCnt;
            Main.m_RewardTextManager?.AddMITItem(_ItemIndex, _AddCnt);
        }
        else
        {
            Platform.Logging.Log.Warning("Material " + _ItemIndex + " is not in the material table; its count was not changed.");
        }
    }

    protected override void OnInitGUI()
    {
        m_MakingPopUpWindow ??= SceneObject.GetComponentInChildren<MakingPopUpWindow>(includeInactive: true);
        m_MakingPopUpWindow?.InitGUI();
        m_List.Rows?.BindClick(nameof(MakingItemSlot.ClickBtn));
    }

    protected override void OnFrame() => m_List.Step(Engine.Time.DeltaTime);

    private void Sort(MakingRoomSortingType group)
    {
        m_MakingRoomSortingType = group;
        UpdateWindow();
    }
}
