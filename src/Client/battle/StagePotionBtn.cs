using System.Globalization;
using Platform.Scene;
using Platform.Ui;

namespace Client.Battle;

using Client.Core;
using Client.Stage;
using Client.Ui;

/// <summary>
/// A heal-potion button of the battle window: ONE heals the most wounded hero of the player's own party, ALL up
/// to four of them. A press only counts its price into the battle's potion spending; the battle room reports the
/// sum at the end of the battle and the server's reply sets the new gold total.
/// </summary>
public class StagePotionBtn : Component
{
    public const int OneType = 0;
    public const int AllType = 1;
    public const int AllPrice = 1_000_000;
    public const int HPPerLevel = 50;
    public const int OnePricePerLevel = 10;

    // The heal's record for its number, reused by every press.
    private readonly AttackData _healRecord = new();

    public Label? m_TitleLabel;
    public Label? m_NeedPriceLabel;
    public int m_NeedPrice;
    public int m_HPValue;

    /// <summary>0 = ONE, 1 = ALL; the battle window sets it from the button's position.</summary>
    public int m_BtnType;
    public int iHealUnitCnt = 1;
    public SceneObject? m_EffectRoot;
    public Button? m_ThisBtn;

    /// <summary>Heal amount and price from the player's level now, and the window's gold labels.</summary>
    public void SetData()
    {
        var exp = Main.m_UserData?.m_UserInfo.m_Exp ?? 0L;
        var level = Main.m_CharacterManager?.GetLevel(unchecked((int)exp)) ?? 1;
        var all = m_BtnType == AllType;
        iHealUnitCnt = all ? 4 : 1;
        m_HPValue = level * HPPerLevel;
        m_NeedPrice = all ? AllPrice : level * OnePricePerLevel;
        OptionalWidgets.SetText(m_NeedPriceLabel, m_NeedPrice.ToString(CultureInfo.InvariantCulture));
        OptionalWidgets.SetText(m_TitleLabel, string.Format(CultureInfo.InvariantCulture, all ? "ALL HP +{0}" : "ONE HP +{0}", m_HPValue));
        UpdateGoldLabels();
        m_EffectRoot?.SetActive(false);
    }

    /// <summary>A press: counts the price when the gold left covers it, then heals.</summary>
    public void ClickBtn()
    {
        var record = Main.m_BattleManager?.m_ClientStageStartInfo;
        if (record is null)
        {
            return;
        }

        if (GoldLeft(record) < m_NeedPrice)
        {
            FloatingNotice.PostText(125);
            return;
        }

        record.m_UsePotionPrice += m_NeedPrice;
        UpdateGoldLabels();
        if (m_EffectRoot is not null)
        {
            m_EffectRoot.SetActive(false);
            m_EffectRoot.SetActive(true);
        }

        if (m_BtnType == AllType)
        {
            HealParty();
        }
        else if (Search() is { } target)
        {
            Heal(target);
        }
    }

    /// <summary>The hero ONE heals: of the own party's living heroes, the lowest HP fraction below full (the earlier of equals).</summary>
    public Heron? Search()
    {
        if (Main.m_BattleManager is not { } battle)
        {
            return null;
        }

        Heron? best = null;
        var bestShare = 1f;
        foreach (var unit in battle.m_UnitList)
        {
            if (IsOwnPartyHero(unit))
            {
                var share = (float)(unit.m_CharStateValue.m_CurHP / unit.m_CharStateValue.m_BuffDefaultHP);
                if (share < bestShare)
                {
                    best = unit;
                    bestShare = share;
                }
            }
        }

        return best;
    }

    /// <summary>The gold is shown by the window's labels; nothing to do here.</summary>
    public void UpdateGold()
    {
    }

    private static long GoldLeft(ServerStageStartInfo record) => (Main.m_UserData?.m_GoldController.GetValue() ?? 0L) - record.m_UsePotionPrice;

    // A living hero of the player's own party: never a princess, a pet, an enemy or another allied group.
    private static bool IsOwnPartyHero(Heron unit) =>
        unit.m_isUse && unit.m_isAlly && !unit.isDie() && unit.IsFighter && unit.m_iGroup == 0;

    private static void UpdateGoldLabels()
    {
        var window = Main.m_StageWindowManager;
        var spent = Main.m_BattleManager?.m_ClientStageStartInfo.m_UsePotionPrice ?? 0;
        var gold = Main.m_UserData?.m_GoldController.GetValue() ?? 0L;
        OptionalWidgets.SetText(window?.m_CurGoldLabel, string.Format(CultureInfo.InvariantCulture, "{0:N0}", gold - spent));
        OptionalWidgets.SetText(window?.m_PotionUseGoldLabel, string.Format(CultureInfo.InvariantCulture, "-{0:N0}", spent));
    }

    // Heroes at full HP are healed and counted too.
    private void HealParty()
    {
        if (Main.m_BattleManager is not { } battle)
        {
            return;
        }

        var healed = 0;
        foreach (var unit in battle.m_UnitList)
        {
            if (healed >= iHealUnitCnt)
            {
                break;
            }

            if (IsOwnPartyHero(unit))
            {
                Heal(unit);
                healed++;
            }
        }
    }

    private void Heal(Heron unit)
    {
        unit.AddHP(m_HPValue);
        unit.m_PrincessEffectPack?.PlayEffect("pavspawn");
        var record = _healRecord;
        record.m_fAttackStr = m_HPValue;
        record.m_isCritical = false;
        record.m_MasterHeron = record.m_TargetHeron = unit;
        if (Main.m_OptionWindow?.GetOptionOnOffState(OptionTypeIndex.ShowNormalDamage) == true)
        {
            Main.m_DamageNumManager?.CreateDamageNum(record, m_HPValue, unit);
        }
    }
}
