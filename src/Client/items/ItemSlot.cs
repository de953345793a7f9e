/*
 * Draws one material item in a cell and leads from it to the stage that drops it. SetData stores
 * the item, the open type and a count, then UpdateWindow draws from those fields, so a change to
 * them shows after the next UpdateWindow. A press on the shortcut runs ClickMITShortCut, which
 * finds the stage through FindMITFirstStage, checks the player's progress and opens the party
 * window.
 */
using System.Globalization;
using Platform.Scene;
using Platform.Ui;
using static Client.Ui.OptionalWidgets;
using Color = Platform.Rendering.Color;

namespace Client.Items;

using Client.Data;
using Client.Stage;
using Client.Ui;

/// <summary>The icon cell of one material item: grade box, icon, name and a count shown as its place asks.</summary>
public class ItemSlot : Component
{
    private static readonly Color Greyed = Color.FromBytes(128, 128, 128, 255);

    public MaterialItemTable? m_pMIT;
    public Sprite? m_ItemImageSprite;
    public Label? m_ItemCntLabel;
    public Sprite? m_GradeBG;

    /// <summary>Optional: cells without it skip the name.</summary>
    public Label? m_ItemNameLabel;
    public ItemSlotOpenType m_ItemSlotOpenType;

    /// <summary>Optional: the drop-stage shortcut.</summary>
    public Button? m_MITShorCutBtn;

    /// <summary>The count handed in by the owner window; -1 until one is.</summary>
    public int m_TempValue = -1;

    /// <summary>
    /// The meaning of _TempValue follows the open type: the count obtained for StageResult, the
    /// count needed for MakingPopUp, and unused for StageList.
    /// </summary>
    public void SetData(MaterialItemTable? _pMIT, ItemSlotOpenType _ItemSlotOpenType, int _TempValue)
    {
        m_pMIT = _pMIT;
        m_ItemSlotOpenType = _ItemSlotOpenType;
        m_TempValue = _TempValue;
        UpdateWindow();
    }

    public void UpdateWindow()
    {
        var row = m_pMIT;
        if (row is null)
        {
            // Without an item the cell keeps its lowest grade box as an empty frame; icon, texts
            // and shortcut go.
            m_ItemImageSprite?.SceneObject.SetActive(false);
            SetText(m_ItemCntLabel, string.Empty);
            SetSprite(m_GradeBG, "box_1grade");
            SetText(m_ItemNameLabel, string.Empty);
            m_MITShorCutBtn?.SceneObject.SetActive(false);
            return;
        }

        // An earlier empty draw may have hidden the button.
        m_MITShorCutBtn?.SceneObject.SetActive(true);

        SetSprite(m_GradeBG, MaterialInvenSlot.GradeBox(row.m_Grade));
        SetText(m_ItemNameLabel, row.m_ItemName[TableLanguage.Current] ?? string.Empty);
        SetSprite(m_ItemImageSprite, row.m_ItemImageFileName);
        if (m_ItemImageSprite is not null)
        {
            // The tint is reset at each draw; otherwise a cell greyed for a zero count would stay
            // grey for its next item.
            m_ItemImageSprite.Color = Color.White;
        }

        switch (m_ItemSlotOpenType)
        {
            case ItemSlotOpenType.StageResult:
                SetText(m_ItemCntLabel, m_TempValue.ToString(CultureInfo.InvariantCulture));
                if (m_TempValue == 0 && m_ItemImageSprite is not null)
                {
                    m_ItemImageSprite.Color = Greyed;
                }

                break;
            case ItemSlotOpenType.MakingPopUp:
                // Owning 3 of 5 shows a red 3 before "/5"; owning exactly 5 counts as enough and
                // shows green.
                var format = row.m_CurCnt < m_TempValue ? "[ff0000]{0}[-]/{1}" : "[00ff00]{0}[-]/{1}";
                SetText(m_ItemCntLabel, string.Format(CultureInfo.InvariantCulture, format, row.m_CurCnt, m_TempValue));
                break;
            default:
                SetText(m_ItemCntLabel, string.Empty);
                break;
        }

        // Undoes the hiding done by an empty draw.
        m_ItemImageSprite?.SceneObject.SetActive(true);
    }

    /// <summary>The first stage in table order whose first drop is this item; later drops are not looked at.</summary>
    public StageStateTable? FindMITFirstStage()
    {
        if (m_pMIT is not { } item)
        {
            return null;
        }

        foreach (var stage in Main.m_GameTableManager?.m_SST ?? [])
        {
            // The length pattern skips null stages and empty drop lists before element 0 is read.
            if (stage is { m_DropItemIndex.Length: > 0 } && stage.m_DropItemIndex[0] == item.m_iIndex)
            {
                return stage;
            }
        }

        return null;
    }

    /// <summary>Opens the party window on the item's drop stage when that stage is reachable.</summary>
    public void ClickMITShortCut()
    {
        if (m_MITShorCutBtn is null)
        {
            return;
        }

        // Both dungeon flags are cleared before the stage is looked up, so they stay cleared even
        // when no stage is found or the stage is still locked.
        if (Main.m_Stage is { } room)
        {
            room.m_isEliteNormalDungeon = false;
            room.m_isEliteDungeon = false;
        }

        if (FindMITFirstStage() is not { } stage)
        {
            return;
        }

        // The stage after the highest cleared one is open: with 9 cleared, floor 10 passes and
        // floor 11 gets the message. Missing user data counts as 0 cleared, which leaves floor 1
        // open.
        if ((Main.m_UserData?.m_UserInfo.m_iMaxClearNormalStageIndex ?? 0) + 1 < stage.m_Floor)
        {
            Main.m_MessageBoxManager?.Add_Message(GameMessageType.NorMessage, FloatingNotice.Text(111, stage.m_StageName));
            return;
        }

        var title = Main.m_Stage?.GetNormalStageName(stage) ?? stage.m_StageName;
        Main.m_DeckWindowManager?.OpenWindow(stage, title, StageType.Normal, stage.m_WMTCategory);
    }
}
