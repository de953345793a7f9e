using System.Collections;
using System.Globalization;
using Platform.Logging;
using Platform.Routines;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Items.RuneCraft;

using Client.Core;
using Client.Data;
using Client.Net;
using Client.Ui;

/// <summary>
/// The shape both enchant pop-ups share: the item with its effect now and at the next level, the odds and the
/// jewel and enchant stone costs of the next step from the percent table, a button that tests the level and
/// both currencies, and a gauge that fills in the half second before the request goes out. The widgets sit at
/// fixed offsets from the pop-up's base number; the pop-up is shown and hidden directly.
/// </summary>
public abstract class EnchantItemWindow : GameWindow
{
    public const int MaxEnchantLevel = 10;
    public const float GaugeSeconds = 0.5f;
    protected const string SuccessMessage = "강화성공!!.";
    protected const string FailureMessage = "강화실패...";

    [Widget(2, FromBase = true)]
    public Slider? m_EnchantGauge;
    [Widget(10, FromBase = true)]
    public Label? m_ValueTypeTextLabel;
    [Widget(11, FromBase = true)]
    public Label? m_Value0Label;
    [Widget(12, FromBase = true)]
    public Label? m_Value1Label;

    /// <summary>Shows the jewel cost, whatever its name says.</summary>
    [Widget(13, FromBase = true)]
    public Label? m_NeedGoldLabel;
    [Widget(14, FromBase = true)]
    public Label? m_NeedEnchantStoneLabel;
    public long m_iNeedJewel;
    public long m_iNeedEnchantStone;
    public CharInvenData? m_pCharInvenData;
    [Widget(16, FromBase = true)]
    public Label? m_EnchantPercentLabel;

    /// <summary>Engine seconds when the last enchant started; 0 before the first.</summary>
    public float m_fEnchantStartTime;

    /// <summary>The level of the item shown; null when there is none.</summary>
    protected abstract int? ItemLevel { get; }

    /// <summary>The odds and costs of the step to the next level; null when the table has none.</summary>
    protected abstract EnchantPercentTable? NextOdds { get; }

    /// <summary>The effect value of the next level's row; null at the last level.</summary>
    protected abstract float? NextValue { get; }

    protected abstract float CurrentValue { get; }

    protected abstract string ValueTypeText { get; }

    protected abstract string RequestRoutine { get; }

    /// <summary>Draws the item, its values, the odds and the costs of the next step.</summary>
    public void UpdateWindow()
    {
        DrawItem();
        OptionalWidgets.SetText(m_ValueTypeTextLabel, ValueTypeText);
        OptionalWidgets.SetText(m_Value0Label, Value(CurrentValue));
        var next = NextValue;
        var odds = NextOdds;
        OptionalWidgets.SetText(m_Value1Label, next is { } v ? Value(v) : ErrorList.GetErrorText(20422));
        if (next is null || odds is null)
        {
            // The costs keep what they were last drawn with; the button refuses such an item anyway.
            OptionalWidgets.SetText(m_EnchantPercentLabel, "-");
            OptionalWidgets.SetText(m_NeedGoldLabel, "-");
            OptionalWidgets.SetText(m_NeedEnchantStoneLabel, "-");
            return;
        }

        m_iNeedEnchantStone = odds.m_iNeedEnchantStone;
        m_iNeedJewel = odds.m_iNeedJewelCnt;
        OptionalWidgets.SetText(m_EnchantPercentLabel, FloatingNotice.Text(20421, odds.m_iSuccesspercent));
        OptionalWidgets.SetText(m_NeedGoldLabel, m_iNeedJewel.ToString("N0", CultureInfo.InvariantCulture));
        OptionalWidgets.SetText(m_NeedEnchantStoneLabel, m_iNeedEnchantStone.ToString("N0", CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Tests the level, the stones and the jewels in that order, then starts the request. An item at its last
    /// level, or one whose next step has no odds, is refused like level 10, so no stale costs are sent.
    /// </summary>
    [Button(15, FromBase = true)]
    public void ClickEnchantBtn()
    {
        if (ItemLevel is not { } level || level >= MaxEnchantLevel || NextValue is null || NextOdds is null)
        {
            FloatingNotice.PostText(20556);
        }
        else if (Main.m_UserData?.m_EnchantStoneController.isEnoughValue(m_iNeedEnchantStone) != true)
        {
            FloatingNotice.PostText(20557);
        }
        else if (Main.m_UserData?.m_JewelController.isEnoughValue(m_iNeedJewel) != true)
        {
            FloatingNotice.PostText(123);
        }
        else
        {
            StartRoutine(RequestRoutine);
        }
    }

    /// <summary>Marks the start for the gauge, waits for it to fill, then waits while the layer is busy and sends.</summary>
    protected IEnumerator Enchant(string command, Func<ServerRequest?> build)
    {
        m_fEnchantStartTime = (float)Engine.Time.Time;
        yield return new WaitSeconds(GaugeSeconds);
        yield return RequestRoad.Run(RequestLayer.Main, command, build, RequestPolicy.Waiting);
    }

    /// <summary>The reply's rows, read whole before any is applied; "0" shows the empty notice.</summary>
    protected static List<T>? ReadReply<T>(string result, string text, Func<ReplyRows, int, T> read)
    {
        return ReplyReader.Succeeded(result) ? ReplyReader.ReadAll(text, read) : null;
    }

    /// <summary>
    /// The outcome every enchant reply row carries: on success the reward pop-up and the hero's new item (a hero
    /// that is not owned still gets the pop-up), on failure a floating text; then both currency totals.
    /// </summary>
    protected static void Apply(bool success, int heroUniqueIndex, Action<CommonRewardWindow, string> announce, Action<CharInvenData> give, long jewels, long stones)
    {
        if (success)
        {
            if (Main.m_CommonRewardWindow is { } reward)
            {
                announce(reward, SuccessMessage);
            }

            if (Main.m_CharacterManager?.FindInvenChar(heroUniqueIndex) is { } hero)
            {
                give(hero);
            }
        }
        else
        {
            Main.m_RewardTextManager?.AddRewardText(FailureMessage);
        }

        Main.m_UserData?.m_JewelController.SetValue(jewels);
        Main.m_UserData?.m_EnchantStoneController.SetValue(stones);
    }

    protected static void Refused(string what) => Log.Warning(what + " enchant pop-up not opened: there is nothing to enchant.");

    protected abstract void DrawItem();

    protected override void OnFrame()
    {
        if (m_isVisible && m_EnchantGauge is { } gauge)
        {
            gauge.Value = m_fEnchantStartTime == 0f ? 1f : (float)Math.Min((Engine.Time.Time - m_fEnchantStartTime) * 2.0, 1.0);
        }
    }

    private static string Value(float value) => value.ToString("F2", CultureInfo.InvariantCulture);
}
