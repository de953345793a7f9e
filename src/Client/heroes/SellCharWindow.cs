using System.Collections;
using System.Globalization;

namespace Client;

/// <summary>Selling heroes.</summary>
public class SellCharWindow : GameWindow
{
    public const int MaxSellCount = 5;

    /// <summary>The heroes chosen for sale, in the order chosen.</summary>
    public List<CharInvenData> m_ResourceCharList = new();

    /// <summary>Gold and jewel value of the sale.</summary>
    public long m_GoldValue;
    public long m_RubyValue;

    /// <summary>The sale was started by the summon auto-sell: its reply shows nothing and reopens no window.</summary>
    public bool m_NoOpenWindow;

    protected override int MainPanelID => 1500;

    /// <summary>Puts a candidate hero into the chosen list.</summary>
    public void AddResourceChar(CharInvenData _pCharInvenData)
    {
        if (!m_ResourceCharList.Contains(_pCharInvenData))
        {
            m_ResourceCharList.Add(_pCharInvenData);
        }
    }

    /// <summary>Queues a summoned hero for the auto-sell, five at most; a hero of grade 7 or more warns.</summary>
    public void AddResourceCharSummonWindow(CharInvenData _pCharInvenData)
    {
        if (_pCharInvenData.m_CurGrade >= 7)
        {
            FloatingNotice.PostText(136);
        }

        if (m_ResourceCharList.Count < MaxSellCount)
        {
            m_ResourceCharList.Add(_pCharInvenData);
            UpdateResourceCharList();
        }
    }

    /// <summary>Takes a hero out of the chosen list.</summary>
    public void RemoveResourceChar(CharInvenData _pCharInvenData) => m_ResourceCharList.Remove(_pCharInvenData);
    public void OpenWindow() => ShowWindow();

    /// <summary>Also empties the heroes chosen for sale.</summary>
    public override void CloseWindow()
    {
        base.CloseWindow();
        m_ResourceCharList.Clear();
    }

    /// <summary>The value of the chosen heroes: experience, default grade and the grade band's first level, over ten; jewels for grades 7 and 8.</summary>
    public void UpdateResourceCharList()
    {
        long gold = 0, rubies = 0;
        foreach (var hero in m_ResourceCharList)
        {
            var level = hero.m_CurGrade == 1 ? 5 : (hero.m_CurGrade * 100) - 99;
            var defaultGrade = Main.m_GameTableManager?.Find_CHT_Table(hero.m_CharIndex)?.m_DefaultGrade;
            rubies += defaultGrade switch { 7 => 500, 8 => 1500, _ => 0 };
            gold += 2L * hero.m_CurExp * (hero.m_EnchantLevel + 1);
            gold += 1000000L * (hero.pCHT?.m_DefaultGrade ?? 0);
            gold += Main.m_GameTableManager?.Find_LVT_Table(level)?.m_iNextLevelNeedExp ?? 0;
        }

        m_GoldValue = gold / 10;
        m_RubyValue = rubies;
    }

    /// <summary>The sell button: starts the sale by name; it checks nothing itself.</summary>
    public void ClickEnchantBtn() => StartRoutine(nameof(REQ_SellChar));

    /// <summary>Sells the chosen heroes: posts "sellchar" (dropped while another request is in flight).</summary>
    public IEnumerator REQ_SellChar() => RequestRoad.Run(
        RequestRoad.Create("sellchar")
            .Add("ResourceCharUniqueIndex", string.Join(",", m_ResourceCharList.Select(h => h.m_UniqueIndex.ToString(CultureInfo.InvariantCulture))))
            .Add("GoldValue", m_GoldValue)
            .Add("RubyValue", m_RubyValue),
        RequestPolicy.OneShot);
}
