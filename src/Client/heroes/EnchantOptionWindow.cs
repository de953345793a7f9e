/*
 * Runs the option enchant from opening to reply. OpenWindow sets the target and empties the
 * choice, and each change of the choice comes back through UpdateResourceCharList, which sets
 * price and buttons. A press starts a routine that sends a command with the target and its unit
 * class; HeroReplyHandlers brings the answer to the matching RES_ method, and both end in Apply.
 * The gold and jewel variants share this path and differ in whether a chosen hero is spent, which
 * also decides the counter that takes the new total.
 */
using System.Collections;
using System.Text;
using Platform.Logging;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Heroes;

using Client.Core;
using Client.Data;
using Client.Lobby.Inn;
using Client.Net;
using Client.Ui;

/// <summary>
/// The option enchant of a grade-10 hero: the server rolls new options for one grade-10 hero and gold, or for
/// jewels alone. The window lists the options the hero's unit class can get, with their ranges.
/// </summary>
public class EnchantOptionWindow : HeroUpgradeWindow, IHeroWindow
{
    public const int OptionSlotCount = 4;
    public const long GoldPrice = 1_000_000;
    public const long JewelPrice = 18000;
    private const int OptionListID = 36, JewelButtonID = 37;

    [Widget(JewelButtonID, FromBase = true)]
    public Button? m_RubyEnchantButton;
    [Widget(OptionListID, FromBase = true)]
    public Label? m_EnchantOptionLabel;

    /// <summary>
    /// The base class adds its cell offsets to this number: the single resource cell is looked up
    /// at 5200 + 40 + 0 = 5240.
    /// </summary>
    protected override int MainPanelID => 5200;

    protected override int ResourceSlotCount => 1;

    protected override InnCharListSlotOpenType CandidateType => InnCharListSlotOpenType.EnchantOptionResourcesList;

    protected override InnCharListSlotOpenType ResourceType => InnCharListSlotOpenType.EnchantOptionResources;

    public void OpenWindow(CharInvenData _pTargetCharInvenData)
    {
        // Must come first, because it sets the target whose unit class picks the option rows.
        OpenOn(_pTargetCharInvenData);
        UpdateEnchantOptionList();
    }

    public override bool isMatchingChar(CharInvenData _pCharInvenData) => _pCharInvenData.m_CurGrade == 10;

    /// <summary>The in-use options of the target's unit class, one a line, with their ranges.</summary>
    public void UpdateEnchantOptionList()
    {
        var text = new StringBuilder();
        // Stays null without a target, so no row matches and the label is emptied.
        var army = m_TargetCharInvenData?.pCHT?.m_ArmyType;
        foreach (var row in Main.m_GameTableManager?.m_BUF ?? [])
        {
            if (row is { m_isUse: not 0 } && row.m_ArmyType == army)
            {
                var texts = row.m_OptionDisplayText;
                // The unsigned comparison rejects a negative language index as well as one past
                // the end. A missing text becomes an empty format, which still adds a blank line.
                var format = (uint)TableLanguage.Current < (uint)texts.Length ? texts[TableLanguage.Current] ?? string.Empty : string.Empty;
                text.Append(HeroPanelText.Format(format, row.m_RangeMin, row.m_RangeMax)).Append('\n');
            }
        }

        OptionalWidgets.SetText(m_EnchantOptionLabel, text.ToString());
    }

    public override void UpdateResourceCharList()
    {
        DrawResourceCells();
        SetPrice(m_EnchantPriceLabel, GoldPrice);
        SetButton(m_EnchantButton, m_ResourceCharList.Count > 0 && HasGold(GoldPrice));
        SetButton(m_RubyEnchantButton, HasJewels(JewelPrice));
    }

    /// <summary>
    /// The base class binds its action button to this method by name, so a rename has to be made
    /// there too.
    /// </summary>
    public void ClickEnchantBtn() => StartRoutine(nameof(REQ_EnchantOptionChar));

    [Button(JewelButtonID, FromBase = true)]
    public void ClickRubyEnchantBtn()
    {
        if (HasJewels(JewelPrice))
        {
            // Nothing is sent yet: HeroMessageKinds maps this message type to
            // ClickRubyEnchantBtn2, which starts the request.
            Main.m_MessageBoxManager?.Add_Message(GameMessageType.EnchantOptionChar, ErrorList.GetErrorText(346));
        }
        else
        {
            FloatingNotice.PostText(123);
        }
    }

    /// <summary>The jewel-paid variant, confirmed in the message box: starts its request (the jewels are not tested again).</summary>
    public void ClickRubyEnchantBtn2() => StartRoutine(nameof(REQ_RubyEnchantOptionChar));

    public IEnumerator REQ_EnchantOptionChar() => Request("enchantoptionchar", withResource: true);

    public IEnumerator REQ_RubyEnchantOptionChar() => Request("rubyenchantoptionchar", withResource: false);

    public string RES_EnchantOptionChar(string _Result, string _text) => Apply(_Result, _text, spentHero: true);

    public string RES_RubyEnchantOptionChar(string _Result, string _text) => Apply(_Result, _text, spentHero: false);

    /// <summary>
    /// A reply's option list as the four slots every reader expects: a missing slot is <paramref name="fill"/>,
    /// extra entries are dropped (logged).
    /// </summary>
    public static int[] FourSlots(int[] list, int fill)
    {
        // Short lists are padded and only long ones logged: [7, 12] with fill -1 gives [7, 12, -1,
        // -1], and an empty list gives four fills.
        if (list.Length > OptionSlotCount)
        {
            Log.Warning("an option list of " + list.Length + " entries keeps its first " + OptionSlotCount);
        }

        var slots = new int[OptionSlotCount];
        for (var k = 0; k < OptionSlotCount; k++)
        {
            slots[k] = k < list.Length ? list[k] : fill;
        }

        return slots;
    }

    private static int[] OptionList(string text)
    {
        var list = Array.Empty<int>();
        // Empty text is a valid empty list and skips the parser; only text that fails to parse
        // throws.
        if (text.Length > 0 && !GameTableManager.DotSplit2(ref list, text))
        {
            throw new ReplyFormatException("an option list that does not read");
        }

        return list;
    }

    /// <summary>
    /// The achievement is counted when the gold request goes out, not when its reply arrives; the
    /// jewel request counts none.
    /// </summary>
    private IEnumerator Request(string command, bool withResource) =>
        TargetRequest(command, withResource, withArmyType: true, withResource ? () => CountAchievement(25, 1) : null);

    private string Apply(string _Result, string _text, bool spentHero)
    {
        if (!ReplyReader.TryReadFirst(_Result, _text, static (rows, i) => (Unique: rows.Int(i, 1), Indexes: OptionList(rows[i, 2]), Values: OptionList(rows[i, 3]), Total: rows.Long(i, 4)), out var row))
        {
            return _Result;
        }

        if (spentHero)
        {
            // Has to run before OpenWindow below, which clears the chosen list that these indexes
            // are read from.
            Main.m_CharacterManager?.RemoveResourceChar(GetResourceCharUniqueIndexString());
        }

        // Both lists are brought to four entries so that index and value stay paired by slot.
        Main.m_CharacterManager?.UpdateBuffInvenChar(row.Unique, FourSlots(row.Indexes, -1), FourSlots(row.Values, 0));
        SetPaidTotal(spentHero, row.Total);
        var hero = AfterHeroReply(row.Unique, openCard: true, refillPanel: false);
        // Null when the roster has no hero with the replied index; the reopening is then skipped
        // and the chosen list keeps its entries.
        if (hero is not null)
        {
            OpenWindow(hero);
        }

        CloseWindow();
        return _Result;
    }
}
