using System.Globalization;
using Platform.Scene;
using Platform.Ui;

namespace Client.Modes.Dungeons.Bosses;

using Client.Clan;
using Client.Data;
using Client.Ui;

/// <summary>
/// One boss on the guild boss window: its name, whether the clan has reached it, the current boss's hit points and
/// the medals it gives. Only the current boss opens the party window; the widgets are set on the icon in the scene.
/// </summary>
public class GuildBossIcon : Component
{
    public const string ReachedSprite = "ui_GuildBossTown0";
    public const string AheadSprite = "ui_GuildBossTown_off";
    public const string ClearText = "Clear!";

    public GuildBossTable? m_pGBT;
    public Sprite? m_BuildingSprite;
    public Label? m_NameLabel;
    public Button? m_EnterBtn;
    public Slider? m_HPBar;
    public Label? m_HPPercentLabel;
    public Label? m_TryRewardMedalLabel;
    public Label? m_ClearRewardMedalLabel;

    private static ClanData Clan => Main.m_UserData?.m_MyClanData ?? new ClanData();

    /// <summary>The percent label of a boss with <paramref name="left"/> of <paramref name="max"/> hit points: never 0 while any are left, 100 when full.</summary>
    public static string PercentText(double left, double max)
    {
        if (left <= 0d)
        {
            return ClearText;
        }

        // A boss without a known maximum shows full rather than a division by 0.
        var percent = max <= 0d ? 100d : Math.Min(100d, (left / max * 100d) + 1d);
        return percent.ToString("N0", CultureInfo.InvariantCulture) + "%";
    }

    public void UpdateWindow()
    {
        if (m_pGBT is not { } row)
        {
            return;
        }

        var clan = Clan;
        var current = clan.m_iGuildBossAttackIndex;
        OptionalWidgets.SetText(m_NameLabel, row.m_Name[TableLanguage.Current] ?? string.Empty);
        OptionalWidgets.SetSprite(m_BuildingSprite, row.m_Index <= current ? ReachedSprite : AheadSprite);
        m_HPBar?.SceneObject.SetActive(row.m_Index == current);
        if (row.m_Index == current)
        {
            var left = clan.m_CurGuildBossLeftHP;
            var max = clan.m_CurGuildBossMaxHP;
            OptionalWidgets.SetGauge(m_HPBar, left <= 0d ? 0f : max <= 0d ? 1f : (float)(left / max));
            OptionalWidgets.SetText(m_HPPercentLabel, PercentText(left, max));
        }

        OptionalWidgets.SetText(m_TryRewardMedalLabel, row.m_TryRewardMedalCnt.ToString("N0", CultureInfo.InvariantCulture));
        OptionalWidgets.SetText(m_ClearRewardMedalLabel, row.m_ClearRewardMedalCnt.ToString("N0", CultureInfo.InvariantCulture));
    }

    /// <summary>A defeated boss: text 20552; a later one: 20553; the current one opens the party window.</summary>
    public void ClickBtn()
    {
        if (m_pGBT is not { } row)
        {
            return;
        }

        var current = Clan.m_iGuildBossAttackIndex;
        if (row.m_Index < current)
        {
            FloatingNotice.PostText(GuildBossWindow.DefeatedText);
        }
        else if (row.m_Index > current)
        {
            FloatingNotice.PostText(GuildBossWindow.AheadText);
        }
        else
        {
            Main.m_GuildBossWindow?.ClickAttackBtn(this);
        }
    }
}
