using System.Globalization;
using Platform.Scene;
using Platform.Ui;

namespace Client.Items;

using Client.Data;
using Client.Ui;

/// <summary>
/// The item cell of every material list. Its open type decides what the count label shows and what a click
/// does; the record it shows may be a material table row or a record made for one list.
/// </summary>
public class MaterialInvenSlot : Component, IOpensWindows
{
    // The sprite names of the grades a table holds, made once rather than at every draw of a long list.
    private static readonly string[] GradeBoxes = [.. Enumerable.Range(0, 12).Select(g => "new_box_" + Num(g) + "grade")];
    private static readonly string[] StarSprites = [.. Enumerable.Range(0, 12).Select(g => "ui_star" + g.ToString("00", CultureInfo.InvariantCulture))];

    public bool m_isUse;
    public MaterialItemTable? m_pMIT;
    public Sprite? m_StarSprite;
    public Sprite? m_IconSprite;
    public Sprite? m_RuneBGSprite;
    public Sprite? m_CharImageSprite;
    public Label? m_ItemCntLabel;
    public Label? m_ItemNameLabel;
    public Label? m_PriceLabel;
    public MaterialInvenSlotOpenType m_MaterialInvenSlotOpenType;
    public Sprite? m_GradeBG;
    public Label? m_NeedMin;
    public Label? m_CompleteGoldLabel;

    /// <summary>The item's pop-ups (refining, a potion's use, the sale), which go with the window showing the cell.</summary>
    public IEnumerable<GameWindow?> OpenedOver => [Main.m_RefiningWindow, Main.m_UsePotionWindow, Main.m_SellMaterialWindow];

    /// <summary>The sale value of one piece of an item of that grade: 0 where the grade has no drop percent.</summary>
    public static int UnitPrice(int grade)
    {
        var percent = Main.m_MaterialItemManager?.GetMITGradeDropPercent(grade) ?? 0f;
        var basePrice = Main.m_SellMaterialWindow?.m_ServerSellBasePrice ?? SellMaterialWindow.DefaultSellBasePrice;
        return percent > 0f ? (int)(100f / percent * basePrice) : 0;
    }

    public void SetData(MaterialItemTable _pMIT, MaterialInvenSlotOpenType _OpenType)
    {
        m_pMIT = _pMIT;
        m_MaterialInvenSlotOpenType = _OpenType;
        UpdateSlot();
    }

    /// <summary>Draws the cell from its record.</summary>
    public void UpdateSlot()
    {
        if (m_pMIT is not { } row)
        {
            return;
        }

        m_RuneBGSprite?.SceneObject.SetActive(false);
        m_CharImageSprite?.SceneObject.SetActive(false);
        m_IconSprite?.SceneObject.SetActive(true);
        var price = UnitPrice(row.m_Grade);
        Draw(row.m_Grade, row.m_ItemImageFileName, row.m_ItemName[TableLanguage.Current] ?? string.Empty);
        OptionalWidgets.SetText(m_PriceLabel, price.ToString("N0", CultureInfo.InvariantCulture));
        switch (m_MaterialInvenSlotOpenType)
        {
            case MaterialInvenSlotOpenType.Inven or MaterialInvenSlotOpenType.Sell or MaterialInvenSlotOpenType.RuneCreate
                or MaterialInvenSlotOpenType.InvenWeapon or MaterialInvenSlotOpenType.InvenRune or MaterialInvenSlotOpenType.InvenChar:
                OptionalWidgets.SetText(m_ItemCntLabel, Num(row.m_CurCnt));
                break;
            case MaterialInvenSlotOpenType.SeedList or MaterialInvenSlotOpenType.SelectedSeedSlot:
                OptionalWidgets.SetText(m_ItemCntLabel, Num(row.m_CurCnt));
                DrawSeed(row, price);
                break;
            case MaterialInvenSlotOpenType.RefineResult:
                OptionalWidgets.SetText(m_ItemCntLabel, Num(row.m_RefineCurCnt));
                break;
        }
    }

    /// <summary>A cell that shows something other than an item record (the rubies of a refining result).</summary>
    public void DrawPlain(int grade, string icon, string name, int count)
    {
        m_pMIT = null;
        m_RuneBGSprite?.SceneObject.SetActive(false);
        m_CharImageSprite?.SceneObject.SetActive(false);
        m_IconSprite?.SceneObject.SetActive(true);
        Draw(grade, icon, name);
        OptionalWidgets.SetText(m_ItemCntLabel, Num(count));
    }

    /// <summary>The rune frame of a rune row of the inventory.</summary>
    public void ShowRuneBG(int runeGrade)
    {
        if (m_RuneBGSprite is { } bg)
        {
            bg.SceneObject.SetActive(true);
            bg.SpriteName = "rune_frame" + Num(runeGrade);
        }
    }

    /// <summary>The hero face of a hero piece row of the inventory.</summary>
    public void ShowCharImage(string? faceSprite)
    {
        if (m_CharImageSprite is { } image)
        {
            image.SceneObject.SetActive(true);
            image.SpriteName = faceSprite ?? string.Empty;
        }
    }

    /// <summary>What a press on the cell does, by item type and open type.</summary>
    public void ClickBtn()
    {
        if (m_pMIT is not { } row
            || m_MaterialInvenSlotOpenType is MaterialInvenSlotOpenType.InvenWeapon or MaterialInvenSlotOpenType.InvenRune)
        {
            return;
        }

        if (row.m_ItemType == MaterialItemType.Kryptonite)
        {
            Main.m_RefiningWindow?.OpenWindow(row);
        }
        else if (MaterialItemType.IsPotion(row.m_ItemType))
        {
            Main.m_UsePotionWindow?.OpenWindow(row);
        }
        else if (m_MaterialInvenSlotOpenType == MaterialInvenSlotOpenType.SeedList)
        {
            Main.m_FarmWindow?.SetCurSeed(row);
            Main.m_SeedListWindow?.CloseWindow();
        }
        else if (m_MaterialInvenSlotOpenType == MaterialInvenSlotOpenType.Inven)
        {
            Main.m_SellMaterialWindow?.OpenWindow(row);
        }
    }

    private static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);

    // Also the item cells' grade box: a result window's cell is filled at the boss's death, in play.
    internal static string GradeBox(int grade) =>
        (uint)grade < (uint)GradeBoxes.Length ? GradeBoxes[grade] : "new_box_" + Num(grade) + "grade";

    private static string Stars(int grade) =>
        (uint)grade < (uint)StarSprites.Length ? StarSprites[grade] : "ui_star" + grade.ToString("00", CultureInfo.InvariantCulture);

    private void Draw(int grade, string icon, string name)
    {
        OptionalWidgets.SetSprite(m_GradeBG, GradeBox(grade));
        OptionalWidgets.SetSprite(m_IconSprite, icon);
        OptionalWidgets.SetText(m_ItemNameLabel, name);
        OptionalWidgets.SetSprite(m_StarSprite, Stars(grade));
    }

    // A seed without a farm row has no growing time: both seed labels stay empty.
    private void DrawSeed(MaterialItemTable row, int price)
    {
        if (Main.m_GameTableManager?.Find_FAT_Table_by_MITIndex(row.m_iIndex) is not { } farm)
        {
            OptionalWidgets.SetText(m_NeedMin, string.Empty);
            OptionalWidgets.SetText(m_CompleteGoldLabel, string.Empty);
            return;
        }

        OptionalWidgets.SetText(m_NeedMin, FloatingNotice.Text(208, (int)(farm.PlantNeedMin / 7.5f)));
        OptionalWidgets.SetText(m_CompleteGoldLabel, FloatingNotice.Text(209, price + (farm.PlantNeedMin * row.m_Grade * 100)));
    }
}
