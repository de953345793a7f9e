using System.Collections;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Heroes;

using Client.Data;
using Client.Lobby.Inn;
using Client.Net;
using Client.Ui;

/// <summary>
/// Selling one to five heroes for gold and, for default grades 7 and 8, jewels. It has no target; the summon
/// code also queues summoned heroes here for a silent sale.
/// </summary>
public class SellCharWindow : HeroUpgradeWindow
{
    public const int MaxSellCount = MaxResourceCount;
    private const int AutoCollectID = 35, JewelValueID = 36;

    [Widget(JewelValueID, FromBase = true)]
    public Label? m_EnchantRubyPriceLabel;

    /// <summary>Gold and jewel value of the sale.</summary>
    public long m_GoldValue;
    public long m_RubyValue;
    public int m_iNewExp;
    public int m_iMaxExp;

    /// <summary>The sale was started by the summon auto-sell: its reply shows nothing and reopens no window.</summary>
    public bool m_NoOpenWindow;

    protected override int MainPanelID => 1500;

    protected override int ResourceSlotCount => MaxSellCount;

    protected override InnCharListSlotOpenType CandidateType => InnCharListSlotOpenType.SellHeroList;

    protected override InnCharListSlotOpenType ResourceType => InnCharListSlotOpenType.SellHero;

    protected override bool SortsCandidates => true;

    protected override bool HasTarget => false;

    /// <summary>The gold and jewels that a sale of these heroes brings, each term and the sum in 64 bits, divided by ten once.</summary>
    public static (long Gold, long Jewels) SaleValue(IEnumerable<CharInvenData> heroes)
    {
        long gold = 0, jewels = 0;
        foreach (var hero in heroes)
        {
            var level = hero.m_CurGrade == 1 ? 5 : (hero.m_CurGrade * 100) - 99;
            var tables = Main.m_GameTableManager;
            jewels += tables?.Find_CHT_Table(hero.m_CharIndex)?.m_DefaultGrade switch { 7 => 500, 8 => 1500, _ => 0 };
            gold += 2L * hero.m_CurExp * (hero.m_EnchantLevel + 1L);
            gold += 1_000_000L * (hero.pCHT?.m_DefaultGrade ?? 0);
            gold += tables?.Find_LVT_Table(level)?.m_iNextLevelNeedExp ?? 0;
        }

        return (gold / 10, jewels);
    }

    public void OpenWindow()
    {
        Main.m_Analytics?.LogScreen("SellChar");
        m_NoOpenWindow = false;
        m_iNewExp = 0;
        OpenOn(null);
    }

    /// <summary>A hero of grade 7 or more warns (136); five at most.</summary>
    public override void AddResourceChar(CharInvenData _pCharInvenData)
    {
        if (Queue(_pCharInvenData))
        {
            UpdateCharList();
            UpdateResourceCharList();
        }
    }

    /// <summary>Queues a summoned hero for the silent sale without rebuilding the candidates.</summary>
    public void AddResourceCharSummonWindow(CharInvenData _pCharInvenData)
    {
        if (Queue(_pCharInvenData))
        {
            UpdateResourceCharList();
        }
    }

    /// <summary>Lower grade first, then more experience.</summary>
    public override int ListGradeSort(CharInvenData p1, CharInvenData p2) =>
        (-Math.Sign(p1.m_CurExp.CompareTo(p2.m_CurExp))) + (100 * Math.Sign(p1.m_CurGrade.CompareTo(p2.m_CurGrade)));

    /// <summary>Takes grade 5 or lower heroes without experience from the end of the list, never the first candidate.</summary>
    [Button(AutoCollectID, FromBase = true)]
    public void ClickAutoCollectResource()
    {
        for (var i = m_SortingSource.Count - 1; i >= 1 && m_ResourceCharList.Count < MaxSellCount; i--)
        {
            var hero = m_SortingSource[i];
            if (hero.m_CurGrade <= 5 && hero.m_CurExp == 0)
            {
                m_ResourceCharList.Add(hero);
                UpdateResourceCharList();
            }
        }

        UpdateCharList();
        UpdateResourceCharList();
    }

    /// <summary>Also empties the heroes chosen for sale.</summary>
    public override void CloseWindow()
    {
        m_ResourceCharList.Clear();
        base.CloseWindow();
    }

    /// <summary>The value of the chosen heroes, shown with the button.</summary>
    public override void UpdateResourceCharList()
    {
        m_fAddExp = 0f;
        DrawResourceCells();
        (m_GoldValue, m_RubyValue) = SaleValue(m_ResourceCharList);
        SetPrice(m_EnchantPriceLabel, m_GoldValue);
        SetPrice(m_EnchantRubyPriceLabel, m_RubyValue);
        SetButton(m_EnchantButton, m_ResourceCharList.Count > 0);
    }

    /// <summary>The sell button: starts the sale by name; it checks nothing itself.</summary>
    public void ClickEnchantBtn() => StartRoutine(nameof(REQ_SellChar));

    /// <summary>Sells the chosen heroes: posts "sellchar" (dropped while another request is in flight); the heroes count once sent.</summary>
    public IEnumerator REQ_SellChar() => Send(
        "sellchar",
        r => r.Add("ResourceCharUniqueIndex", GetResourceCharUniqueIndexString()).Add("GoldValue", m_GoldValue).Add("RubyValue", m_RubyValue),
        () => CountAchievement(24, m_ResourceCharList.Count));

    /// <summary>The sold heroes leave, the totals are set; a sale of the player's own shows what it brought and reopens.</summary>
    public string RES_SellChar(string _Result, string _text)
    {
        if (!ReplyReader.TryReadFirst(_Result, _text, static (rows, i) => (Gold: rows.Long(i, 1), GoldGain: rows.Long(i, 2), Jewels: rows.Long(i, 3), JewelGain: rows.Long(i, 4)), out var row))
        {
            return _Result;
        }

        Main.m_CharacterManager?.RemoveResourceChar(GetResourceCharUniqueIndexString());
        Main.m_UserData?.m_GoldController.SetValue(row.Gold);
        Main.m_UserData?.m_JewelController.SetValue(row.Jewels);
        m_ResourceCharList.Clear();
        if (m_NoOpenWindow)
        {
            return _Result;
        }

        if (row.GoldGain > 0)
        {
            FloatingNotice.PostText(140, row.GoldGain);
        }

        if (row.JewelGain > 0)
        {
            FloatingNotice.PostText(361, row.JewelGain);
        }

        RedrawInn(refillPanel: false);
        OpenWindow();
        return _Result;
    }

    private bool Queue(CharInvenData hero)
    {
        if (hero.m_CurGrade >= 7)
        {
            FloatingNotice.PostText(136);
        }

        if (m_ResourceCharList.Count >= MaxSellCount)
        {
            return false;
        }

        m_ResourceCharList.Add(hero);
        return true;
    }
}
