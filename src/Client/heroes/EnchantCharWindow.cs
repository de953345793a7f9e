/*
 * Runs one enchant try at a time on the target hero and stays open for the next.
 * UpdateResourceCharList derives price, chance and button states from the target's current level.
 * The gold button starts its request directly, while the jewel button first asks through the
 * message box, whose confirmation enters at ClickRubyEnchantBtn2. Both replies end in Apply, which
 * books the cost and the level the server sent, reopens the window on the hero and only then shows
 * the outcome.
 */
using System.Collections;
using Platform.Scene;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Heroes;

using Client.Core;
using Client.Data;
using Client.Lobby.Inn;
using Client.Net;
using Client.Ui;

/// <summary>
/// The enchant level of a hero: a try with one hero of level 1000 or more and gold, or with jewels alone; the
/// server decides the outcome. The chance shown comes from a fixed table.
/// </summary>
public class EnchantCharWindow : HeroUpgradeWindow, IHeroWindow
{
    /// <summary>
    /// The click handlers refuse at this level, so the last try starts from level 9, where the
    /// table's 7 gives 100 / 8 = 12 percent in integer division.
    /// </summary>
    public const int TopEnchantLevel = 10;
    /// <summary>
    /// Flat at every level, whereas gold climbs from 10,000 at level 0 to 100,000 at level 9.
    /// </summary>
    public const long JewelPrice = 18000;
    private const int JewelButtonID = 37, SuccessEffectID = 38, ChanceID = 39;

    // The chance shown is 100 / (T + 1) by the current enchant level.
    private static readonly int[] ChanceTable = [0, 0, 0, 1, 2, 3, 4, 5, 6, 7, 100, 100, 100, 100];

    [Widget(JewelButtonID, FromBase = true)]
    public Button? m_RubyEnchantButton;
    [Widget(SuccessEffectID, FromBase = true)]
    public SceneObject? m_SuccessEffectObj;
    [Widget(ChanceID, FromBase = true)]
    public Label? m_EnchantPercentLabel;

    protected override int MainPanelID => 14700;

    protected override int ResourceSlotCount => 1;

    protected override InnCharListSlotOpenType CandidateType => InnCharListSlotOpenType.EnchantLevelList;

    protected override InnCharListSlotOpenType ResourceType => InnCharListSlotOpenType.EnchantLevelResources;

    private int EnchantLevel => m_TargetCharInvenData?.m_EnchantLevel ?? 0;

    /// <summary>The percent shown for a try from that enchant level.</summary>
    public static int ChancePercent(int enchantLevel) =>
        (uint)enchantLevel < (uint)ChanceTable.Length ? 100 / (ChanceTable[enchantLevel] + 1) : 0;

    /// <summary>The gold of a try from that enchant level.</summary>
    public static long GoldPrice(int enchantLevel) => (enchantLevel + 1L) * 10000L;

    public void OpenWindow(CharInvenData _pTargetCharInvenData)
    {
        Main.m_Analytics?.LogScreen("Char+1");
        // Clears the effect of an earlier win; Apply therefore has to reopen the window before it
        // switches the effect on.
        m_SuccessEffectObj?.SetActive(false);
        OpenOn(_pTargetCharInvenData);
    }

    /// <summary>Level 1000 or more.</summary>
    public override bool isMatchingChar(CharInvenData _pCharInvenData) => (Main.m_CharacterManager?.GetLevel(_pCharInvenData.m_CurExp) ?? 0) > 999;

    public override void UpdateResourceCharList()
    {
        DrawResourceCells();
        var price = GoldPrice(EnchantLevel);
        SetPrice(m_EnchantPriceLabel, price);
        // Gold needs a chosen hero as well; the top level is tested on the click, not here.
        SetButton(m_EnchantButton, m_ResourceCharList.Count > 0 && HasGold(price));
        SetButton(m_RubyEnchantButton, HasJewels(JewelPrice));
        OptionalWidgets.SetText(m_EnchantPercentLabel, FloatingNotice.Text(20405, ChancePercent(EnchantLevel)));
    }

    public void ClickEnchantBtn()
    {
        if (EnchantLevel < TopEnchantLevel)
        {
            StartRoutine(nameof(REQ_EnchantLevelChar));
        }
        else
        {
            FloatingNotice.PostText(20406);
        }
    }

    [Button(JewelButtonID, FromBase = true)]
    public void ClickRubyEnchantBtn()
    {
        if (EnchantLevel >= TopEnchantLevel)
        {
            FloatingNotice.PostText(20406);
        }
        else if (!HasJewels(JewelPrice))
        {
            FloatingNotice.PostText(123);
        }
        else
        {
            Main.m_MessageBoxManager?.Add_Message(GameMessageType.EnchantLevelChar, ErrorList.GetErrorText(20407));
        }
    }

    /// <summary>The jewel-paid variant, confirmed in the message box: starts its request (the jewels are not tested again).</summary>
    public void ClickRubyEnchantBtn2() => StartRoutine(nameof(REQ_RubyEnchantLevelChar));

    public IEnumerator REQ_EnchantLevelChar() => Request("enchantlevelchar", withResource: true);

    public IEnumerator REQ_RubyEnchantLevelChar() => Request("rubyenchantlevelchar", withResource: false);

    /// <summary>Column 4 of the gold-paid try is the new gold total.</summary>
    public string RES_EnchantLevelChar(string _Result, string _text) => Apply(_Result, _text, spentHero: true);

    public string RES_RubyEnchantLevelChar(string _Result, string _text) => Apply(_Result, _text, spentHero: false);

    /// <summary>
    /// Only the try that spends a hero counts towards the achievement; the jewel-paid one passes no
    /// callback.
    /// </summary>
    private IEnumerator Request(string command, bool withResource) =>
        TargetRequest(command, withResource, withArmyType: true, withResource ? () => CountAchievement(25, 1) : null);

    private string Apply(string _Result, string _text, bool spentHero)
    {
        // An unreadable or failed reply returns here, before any roster, total or window change.
        if (!ReplyReader.TryReadFirst(_Result, _text, static (rows, i) => (Unique: rows.Int(i, 1), Won: rows.Int(i, 2), Level: rows.Int(i, 3), Total: rows.Long(i, 4)), out var row))
        {
            return _Result;
        }

        // The spent hero leaves on a loss too, since Won is not looked at until later.
        if (spentHero)
        {
            Main.m_CharacterManager?.RemoveResourceChar(GetResourceCharUniqueIndexString());
        }

        // Takes the level from the reply instead of adding one, so a loss is also stored as the
        // server decided it.
        Main.m_CharacterManager?.UpdateEnchantLevelInvenChar(row.Unique, row.Level);
        SetPaidTotal(spentHero, row.Total);
        var hero = AfterHeroReply(row.Unique, openCard: false, refillPanel: false);
        if (hero is not null)
        {
            OpenWindow(hero);
        }

        // Any value but 1 counts as a loss and only posts the notice.
        if (row.Won == 1)
        {
            if (hero is not null)
            {
                Main.m_CharCardWindow?.OpenWindow(hero, 1, 0);
            }

            // Off then on restarts the effect even if it is still active, as when no hero came
            // back and OpenWindow did not clear it.
            m_SuccessEffectObj?.SetActive(false);
            m_SuccessEffectObj?.SetActive(true);
        }
        else
        {
            FloatingNotice.PostText(20551);
        }

        return _Result;
    }
}
