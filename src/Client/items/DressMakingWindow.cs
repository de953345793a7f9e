/*
 * Steps through the princess's costumes so that the player can make the next level or wear an
 * owned one. Two indexes drive it: m_DefaultArrayIndex, the highest owned level read on opening,
 * and m_CurDisplayArrayIndex, which the arrow handlers move. Each move ends in UpdateWindow, which
 * looks up the row, keeps it in m_pTopItemMIX for the button handlers, chooses between the recipe
 * and the wear panel, and has ShowDress draw the costume. Wearing is a server request; its reply
 * handler stores the worn index and redraws.
 */
using System.Collections;
using System.Globalization;
using Platform.Scene;
using Platform.Ui;
using static Client.Ui.OptionalWidgets;

namespace Client.Items;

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
    /// <summary>
    /// Button text for a costume already worn, when the button is also disabled; the next constant
    /// is the text for the others.
    /// </summary>
    private const int WornText = 20423;
    private const int WearText = 20424;

    private static readonly System.Numerics.Vector3 FigurePlace = new(-443, -209, 0);

    public ArmyType m_OpenArmyType = ArmyType.Princess;
    public InGUICharSortingController? m_InGUICharSortingController;
    public Label? m_DressNameLabel;
    public PrincessSkillIconInDressRoom?[] m_DressSkillSlot = new PrincessSkillIconInDressRoom?[4];
    public ItemSlot?[] m_ResourcesSlot = new ItemSlot?[8];
    public Button? m_MakingBtn;
    /// <summary>
    /// The row on display, which the make and wear handlers act on; null when the lookup found
    /// none, and both handlers then do nothing.
    /// </summary>
    public MaterialMixTable? m_pTopItemMIX;
    public SceneObject? m_ResouceRoot;
    public SceneObject? m_SetDressRoot;
    public Label? m_SetDressExplain;
    /// <summary>
    /// Highest owned level. It is 0 both for owning level 0 and for owning none, so level 0 is
    /// treated as owned either way.
    /// </summary>
    public int m_DefaultArrayIndex;
    public int m_CurDisplayArrayIndex;
    public Label? m_SetDressBtnLabel;
    public Button? m_SetDressBtn;
    public Sprite? m_StarSprite;
    public SceneObject? m_AddMPLabelRoot;
    public Label? m_AddMPLabel;
    public Label? m_NeedPriceLabel;
    public SceneObject? m_HPLabelRoot;
    public Label? m_HPLabel;

    protected override int MainPanelID => 6740;

    /// <summary>Opens on the highest costume owned, or level 0 when none is.</summary>
    public void OpenWindow(ArmyType _ArmyType)
    {
        m_OpenArmyType = _ArmyType;
        // The lookup is fixed to the princess; the army type passed in is only stored.
        var owned = Main.m_GameTableManager?.Find_PartMaxMIX_Table(true, 0, ArmyType.Princess, 0);
        m_DefaultArrayIndex = owned?.m_ArrayIndex ?? 0;
        m_CurDisplayArrayIndex = m_DefaultArrayIndex;
        UpdateWindow();
        ShowWindow();
    }

    public override void CloseWindow()
    {
        // Lets go of the figure that ShowDress built before the window itself closes.
        LobbyFigure.Release(m_InGUICharSortingController);
        base.CloseWindow();
    }

    public void UpdateWindow()
    {
        var row = Main.m_GameTableManager?.Find_NextOrPreMIX_Table(ArmyType.Princess, CostumeLine, m_CurDisplayArrayIndex);
        // Stored before the null check, so that after a failed lookup the buttons cannot act on
        // the row shown before.
        m_pTopItemMIX = row;
        if (row is null)
        {
            Platform.Logging.Log.Warning("No princess costume of level " + m_CurDisplayArrayIndex + "; the costume window shows nothing new.");
            return;
        }

        // Integer division pairs the indexes: 80 and 81 give star 1, 82 and 83 give star 2.
        SetSprite(m_StarSprite, HeroCardCell.StarSpriteName(((row.m_iIndex - 80) / 2) + 1));
        // Without a character manager the comparison is against null, so no costume counts as
        // worn.
        var worn = Main.m_CharacterManager?.m_CurPrincessCostumIndex == row.m_iIndex;
        if (m_SetDressBtn is not null)
        {
            m_SetDressBtn.IsEnabled = !worn;
        }

        SetText(m_SetDressBtnLabel, ErrorList.GetErrorText(worn ? WornText : WearText));
        // With level 2 as the highest owned, levels 0 to 2 get the wear panel and levels from 3 up
        // get the recipe.
        var owned = m_CurDisplayArrayIndex <= m_DefaultArrayIndex;
        if (!owned)
        {
            // Clears the cells first, so that nothing of the previously shown recipe can remain
            // beside this one.
            EmptyAllResourceSlot();
            RecipeResources.Fill(m_ResourcesSlot, row);
            SetText(m_NeedPriceLabel, row.m_NeedGold.ToString("N0", CultureInfo.InvariantCulture));
            if (m_MakingBtn is { } button)
            {
                // Levels are made in order: with level 2 owned, level 3 shows the button and level
                // 4 hides it. It can be pressed only if the resources allow at least one making.
                var next = m_CurDisplayArrayIndex == m_DefaultArrayIndex + 1;
                button.SceneObject.SetActive(next);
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
        // The same holder serves each costume, so it is cleared before Build below puts the next
        // figure in it.
        UI_IDManager.ClearSubObj(m_InGUICharSortingController?.SceneObject);
        SetText(m_DressNameLabel, EquipTexts.Name(_pMIX));
        SetText(m_SetDressExplain, EquipTexts.Explain(_pMIX));
        PrincessSkillIcons.Fill(m_DressSkillSlot, _pMIX.m_PrincessSkillList);
        m_AddMPLabelRoot?.SetActive(true);
        m_HPLabelRoot?.SetActive(false);
        if (m_InGUICharSortingController is { } holder)
        {
            holder.SceneObject.LocalPosition = FigurePlace;
        }

        // A costume without a first buff value leaves the label blank.
        SetText(m_AddMPLabel, EquipTexts.FirstBuffValue(_pMIX) is { } mp ? HeroPanelText.Format("MP [22ff22]+{0}", mp) : string.Empty);
        LobbyFigure.Build(m_InGUICharSortingController, _pMIX.m_ItemImageFileName, null, rootMotionOff: true);
        if (m_InGUICharSortingController is not { } figures)
        {
            return;
        }

        // Has to follow Build, as the material goes on the figure just built. It is set for owned
        // costumes too, because the holder may still be using the hidden material of the one shown
        // before.
        if (_isHave)
        {
            figures.ResetMaterial();
        }
        else if (Main.m_BattleManager?.m_HideMaterial is { } hidden)
        {
            figures.ChangeMaterial(hidden);
        }
    }

    public void ClickNextDress()
    {
        // Stops at the last costume level: with a maximum of 9, a press at 9 stays at 9. Without
        // tables the limit is 0.
        var max = Main.m_GameTableManager?.Find_MIX_MaxDressArrayIndex() ?? 0;
        m_CurDisplayArrayIndex = Math.Min(m_CurDisplayArrayIndex + 1, max);
        UpdateWindow();
    }

    public void ClickPreDress()
    {
        m_CurDisplayArrayIndex = Math.Max(m_CurDisplayArrayIndex - 1, 0);
        UpdateWindow();
    }

    public void ClickMakeDress()
    {
        if (m_pTopItemMIX is { } row)
        {
            // The result is not needed, since this window stays open whether or not the making
            // starts.
            EquipMaking.TryStart(this, row);
        }
    }

    public void ClickSetDress()
    {
        if (m_pTopItemMIX is { } row)
        {
            // Nothing changes on screen yet; the worn index is set only when the server's reply
            // arrives.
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

    /// <summary>
    /// Counts for the stored row, so UpdateWindow has to set m_pTopItemMIX before it asks.
    /// </summary>
    public int CalculateMakingCnt() => RecipeResources.MakingCnt(m_pTopItemMIX);

    public IEnumerator REQ_changeprincesscostum(int _CostumIndex) =>
        RequestRoad.Run(RequestRoad.Create(WearCommand).Add("PrincessCostumIndex", _CostumIndex), RequestPolicy.Waiting);

    /// <summary>Reply of the wear request: the worn costume, read whole before it is applied.</summary>
    public string RES_changeprincesscostum(string _Result, string _text)
    {
        // There is no return here: "0" posts its notice and then leaves through the next check,
        // like every result other than "1".
        if (_Result == "0")
        {
            FloatingNotice.Post(string.Empty);
        }

        if (_Result != "1")
        {
            return _Result;
        }

        var rows = ItemReply.ReadAll(_text, static (r, i) => r.Int(i, 1));
        // If the reply holds several rows, the last one decides the worn costume.
        foreach (var worn in rows)
        {
            if (Main.m_CharacterManager is { } characters)
            {
                characters.m_CurPrincessCostumIndex = worn;
            }
        }

        // Redrawn after the index is stored, so that the wear button turns to its worn text and is
        // disabled.
        UpdateWindow();
        Main.m_LobbyWindowManager?.UpdatePrincessDress();
        FloatingNotice.PostText(180);
        return _Result;
    }

    protected override void OnInitGUI()
    {
        m_DressNameLabel = Find<Label>(6741);
        // The four slots take ids 6742 to 6745; a fifth would run into 6746, the MP label.
        for (var j = 0; j < m_DressSkillSlot.Length; j++)
        {
            m_DressSkillSlot[j] = Find<PrincessSkillIconInDressRoom>(6742 + j);
        }

        m_AddMPLabel = Find<Label>(6746);
        m_AddMPLabelRoot = Find<SceneObject>(6747);
        // The eight cells take ids 6750 to 6757, and 6758 is already the resource root.
        for (var i = 0; i < m_ResourcesSlot.Length; i++)
        {
            m_ResourcesSlot[i] = Find<ItemSlot>(6750 + i);
        }

        m_ResouceRoot = Find<SceneObject>(6758);
        m_MakingBtn = Find<Button>(6759);
        m_InGUICharSortingController = Find<InGUICharSortingController>(6760);
        m_SetDressBtn = Find<Button>(6763);
        m_SetDressExplain = Find<Label>(6764);
        m_SetDressRoot = Find<SceneObject>(6765);
        m_SetDressBtnLabel = Find<Label>(6766);
        m_StarSprite = Find<Sprite>(6768);
        m_NeedPriceLabel = Find<Label>(6769);
        m_HPLabelRoot = Find<SceneObject>(6777);
        m_HPLabel = Find<Label>(6778);
        UI_IDManager.SetButtonEvent(6761, this, nameof(ClickPreDress));
        UI_IDManager.SetButtonEvent(6762, this, nameof(ClickNextDress));
        UI_IDManager.SetButtonEvent(6759, this, nameof(ClickMakeDress));
        UI_IDManager.SetButtonEvent(6763, this, nameof(ClickSetDress));
    }
}
