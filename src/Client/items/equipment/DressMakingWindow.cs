/*
 * Browses the princess's costumes one level at a time. OpenWindow finds the highest level owned
 * and starts there; the arrow buttons move m_CurDisplayArrayIndex and call UpdateWindow, which
 * looks up the row of that level and keeps it in m_pTopItemMIX for the make and wear buttons.
 * Levels up to m_DefaultArrayIndex show the wear button, higher ones their recipe and price.
 * ShowDress then draws the texts, skills and figure. The reply of the wear request stores the worn
 * costume in the character manager and redraws.
 */
using System.Collections;
using System.Globalization;
using Platform.Scene;
using Platform.SceneDescription;
using Platform.Ui;
using static Client.Ui.OptionalWidgets;

namespace Client.Items.Equipment;

using Client.Core;
using Client.Data;
using Client.Heroes;
using Client.Lobby;
using Client.Net;
using Client.Ui;

/// <summary>The princess's costumes level by level: making the next level and wearing any level owned.</summary>
public class DressMakingWindow : GameWindow
{
    public const string WearCommand = "changeprincesscostum";
    private const int CostumeLine = 40;
    private const int WornText = 20423;
    private const int WearText = 20424;

    private static readonly System.Numerics.Vector3 FigurePlace = new(-443, -209, 0);

    public ArmyType m_OpenArmyType = ArmyType.Princess;
    [Widget(6760)]
    public InGUICharSortingController? m_InGUICharSortingController;
    [Widget(6741)]
    public Label? m_DressNameLabel;
    [Widget(6742)]
    public PrincessSkillIconInDressRoom?[] m_DressSkillSlot = new PrincessSkillIconInDressRoom?[4];
    [Widget(6750)]
    public ItemSlot?[] m_ResourcesSlot = new ItemSlot?[8];
    [Widget(6759)]
    public Button? m_MakingBtn;
    /// <summary>
    /// The row on display, replaced at each redraw. It is null when the level has no row, and the
    /// make and wear buttons then do nothing.
    /// </summary>
    public MaterialMixTable? m_pTopItemMIX;
    [Widget(6758)]
    public SceneObject? m_ResouceRoot;
    [Widget(6765)]
    public SceneObject? m_SetDressRoot;
    [Widget(6764)]
    public Label? m_SetDressExplain;
    /// <summary>
    /// The highest level owned, as found by OpenWindow. With no owned row it is 0, so level 0 still
    /// takes the owned branch of UpdateWindow.
    /// </summary>
    public int m_DefaultArrayIndex;
    /// <summary>
    /// The level on display; the arrow buttons keep it between 0 and the highest level in the
    /// table.
    /// </summary>
    public int m_CurDisplayArrayIndex;
    [Widget(6766)]
    public Label? m_SetDressBtnLabel;
    [Widget(6763)]
    public Button? m_SetDressBtn;
    [Widget(6768)]
    public Sprite? m_StarSprite;
    [Widget(6747)]
    public SceneObject? m_AddMPLabelRoot;
    [Widget(6746)]
    public Label? m_AddMPLabel;
    [Widget(6769)]
    public Label? m_NeedPriceLabel;
    [Widget(6777)]
    public SceneObject? m_HPLabelRoot;
    [Widget(6778)]
    public Label? m_HPLabel;

    protected override int MainPanelID => 6740;

    /// <summary>Opens on the highest costume owned, or level 0 when none is.</summary>
    public void OpenWindow(ArmyType _ArmyType)
    {
        m_OpenArmyType = _ArmyType;
        var owned = Main.m_GameTableManager?.Find_PartMaxMIX_Table(true, 0, ArmyType.Princess, 0);
        m_DefaultArrayIndex = owned?.m_ArrayIndex ?? 0;
        m_CurDisplayArrayIndex = m_DefaultArrayIndex;
        UpdateWindow();
        ShowWindow();
    }

    public override void CloseWindow()
    {
        // The figure is released before the panel closes; the next OpenWindow builds one again
        // through UpdateWindow and ShowDress.
        LobbyFigure.Release(m_InGUICharSortingController);
        base.CloseWindow();
    }

    public void UpdateWindow()
    {
        var row = Main.m_GameTableManager?.Find_NextOrPreMIX_Table(ArmyType.Princess, CostumeLine, m_CurDisplayArrayIndex);
        m_pTopItemMIX = row;
        if (row is null)
        {
            // The widgets keep what the level before drew, but m_pTopItemMIX is already null, so
            // no button acts on the old row.
            Platform.Logging.Log.Warning("No princess costume of level " + m_CurDisplayArrayIndex + "; the costume window shows nothing new.");
            return;
        }

        // The division drops the remainder, so two neighbouring indexes share a star: 80 and 81
        // give star 1, 82 and 83 give star 2.
        SetSprite(m_StarSprite, HeroCardCell.StarSpriteName(((row.m_iIndex - 80) / 2) + 1));
        // The worn costume is known by its table index, not its level; its button is disabled and
        // labelled with WornText.
        var worn = Main.m_CharacterManager?.m_CurPrincessCostumIndex == row.m_iIndex;
        if (m_SetDressBtn is not null)
        {
            m_SetDressBtn.IsEnabled = !worn;
        }

        SetText(m_SetDressBtnLabel, ErrorList.GetErrorText(worn ? WornText : WearText));
        var owned = m_CurDisplayArrayIndex <= m_DefaultArrayIndex;
        if (!owned)
        {
            // The cells are emptied before the recipe fills them, so no material of the level
            // shown before stays behind.
            EmptyAllResourceSlot();
            RecipeResources.Fill(m_ResourcesSlot, row);
            SetText(m_NeedPriceLabel, row.m_NeedGold.ToString("N0", CultureInfo.InvariantCulture));
            if (m_MakingBtn is { } button)
            {
                // Levels are made in order. With level 2 the highest owned, level 3 shows the
                // button, while level 4 shows just its recipe and price.
                var next = m_CurDisplayArrayIndex == m_DefaultArrayIndex + 1;
                button.SceneObject.SetActive(next);
                // CalculateMakingCnt works on m_pTopItemMIX, which therefore has to be set to this
                // row earlier in the method.
                button.IsEnabled = next && CalculateMakingCnt() > 0;
                CommonFuctions.ActiveSubBtnState(button);
            }

            m_SetDressRoot?.SetActive(false);
            m_ResouceRoot?.SetActive(true);
        }
        else
        {
            m_SetDressRoot?.SetActive(true);
            m_ResouceRoot?.SetActive(false);
            if (m_SetDressBtn is not null)
            {
                CommonFuctions.ActiveSubBtnState(m_SetDressBtn);
            }
        }

        ShowDress(row, owned);
    }

    /// <summary>The costume's texts, skills and MP bonus, and its figure, hidden-drawn when not owned.</summary>
    public void ShowDress(MaterialMixTable _pMIX, bool _isHave)
    {
        // Clears the holder before Build puts the next figure into it further down.
        UI_IDManager.ClearSubObj(m_InGUICharSortingController?.SceneObject);
        SetText(m_DressNameLabel, EquipTexts.Name(_pMIX));
        SetText(m_SetDressExplain, EquipTexts.Explain(_pMIX));
        PrincessSkillIcons.Fill(m_DressSkillSlot, _pMIX.m_PrincessSkillList);
        // The panel has an MP and an HP line; a costume fills the MP one, so the HP line is
        // hidden.
        m_AddMPLabelRoot?.SetActive(true);
        m_HPLabelRoot?.SetActive(false);
        if (m_InGUICharSortingController is { } holder)
        {
            holder.SceneObject.LocalPosition = FigurePlace;
        }

        // A first buff value of 50 reads "MP +50" after the colour code; a row without one leaves
        // the label empty.
        SetText(m_AddMPLabel, EquipTexts.FirstBuffValue(_pMIX) is { } mp ? HeroPanelText.Format("MP [22ff22]+{0}", mp) : string.Empty);
        LobbyFigure.Build(m_InGUICharSortingController, _pMIX.m_ItemImageFileName, null, rootMotionOff: true);
        if (m_InGUICharSortingController is not { } figures)
        {
            return;
        }

        // The material is chosen after Build, since it applies to the figure just built. An owned
        // costume gets its own material back, and one not owned takes the battle manager's hide
        // material if there is one.
        if (_isHave)
        {
            figures.ResetMaterial();
        }
        else if (Main.m_BattleManager?.m_HideMaterial is { } hidden)
        {
            figures.ChangeMaterial(hidden);
        }
    }

    [Button(6762)]
    public void ClickNextDress()
    {
        // Without the game tables the highest level is 0, which brings the display back to level
        // 0. At the last level a click redraws the same costume.
        var max = Main.m_GameTableManager?.Find_MIX_MaxDressArrayIndex() ?? 0;
        m_CurDisplayArrayIndex = Math.Min(m_CurDisplayArrayIndex + 1, max);
        UpdateWindow();
    }

    [Button(6761)]
    public void ClickPreDress()
    {
        // Stops at level 0, where a further click redraws the same costume.
        m_CurDisplayArrayIndex = Math.Max(m_CurDisplayArrayIndex - 1, 0);
        UpdateWindow();
    }

    [Button(6759)]
    public void ClickMakeDress()
    {
        if (m_pTopItemMIX is { } row)
        {
            EquipMaking.TryStart(this, row);
        }
    }

    [Button(6763)]
    public void ClickSetDress()
    {
        if (m_pTopItemMIX is { } row)
        {
            // The index goes into the request at the click, so browsing on while it waits does not
            // change the costume asked for.
            StartRoutine(REQ_changeprincesscostum(row.m_iIndex));
        }
    }

    public void EmptyAllResourceSlot()
    {
        foreach (var cell in m_ResourcesSlot)
        {
            cell?.SetData(null, ItemSlotOpenType.MakingPopUp, -1);
        }
    }

    public int CalculateMakingCnt() => RecipeResources.MakingCnt(m_pTopItemMIX);

    public IEnumerator REQ_changeprincesscostum(int _CostumIndex) =>
        RequestRoad.Run(RequestRoad.Create(WearCommand).Add("PrincessCostumIndex", _CostumIndex), RequestPolicy.Waiting);

    /// <summary>Reply of the wear request: the worn costume, read whole before it is applied.</summary>
    public string RES_changeprincesscostum(string _Result, string _text)
    {
        if (!ReplyReader.Succeeded(_Result))
        {
            return _Result;
        }

        var rows = ReplyReader.ReadAll(_text, static (r, i) => r.Int(i, 1));
        // With several rows the last one stays as the worn costume; with none the worn index is
        // left as it was.
        foreach (var worn in rows)
        {
            if (Main.m_CharacterManager is { } characters)
            {
                characters.m_CurPrincessCostumIndex = worn;
            }
        }

        // Runs after the worn index is stored, because UpdateWindow compares that index with the
        // row on display to set the wear button and its label.
        UpdateWindow();
        Main.m_LobbyWindowManager?.UpdatePrincessDress();
        FloatingNotice.PostText(180);
        return _Result;
    }
}
