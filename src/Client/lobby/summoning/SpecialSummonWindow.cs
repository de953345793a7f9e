using System.Collections;
using System.Globalization;
using Platform.Routines;
using Platform.Scene;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Lobby.Summoning;

using Client.Net;
using Client.Ui;

/// <summary>
/// The special summon: one hero for jewels, of a chosen element or none, through the instant summon with grade 5.
/// It can repeat itself every second and sell low heroes as they come; without an element it shows the 7-grade gauge.
/// </summary>
[Button(1801, nameof(CloseWindow))]
public class SpecialSummonWindow : GameWindow
{
    public const int SpecialSummonGrade = 5;

    [Widget(1802)]
    public SceneObject? m_SummonEffectRoot;

    /// <summary>The auto-repeat toggle of the special summon.</summary>
    [Widget(1804)]
    public Toggle? m_AutoSummonToggle;
    public bool m_AutoOn;
    [Widget(1805)]
    public Toggle? m_AutoSellToggle;

    /// <summary>Heroes of this grade or lower are sold as they come; -1 sells none.</summary>
    public int m_AutoSellOn = -1;
    [Widget(1810)]
    public Slider? m_7GradeFixGauge;
    [Widget(1811)]
    public Label? m_SummonJewelPriceLabel;
    public int m_SelectedSummonElementType = -1;
    [Widget(1810)]
    public SceneObject? m_7GradeFixGaugeRoot;

    /// <summary>A special summon request is under way: the summon button waits for it.</summary>
    public bool m_SummonStart;
    public float m_fSummonTime = 1f;

    [Widget(1805)]
    internal readonly Toggle?[] _autoSellToggles = new Toggle?[3];

    protected override int MainPanelID => 1800;

    /// <summary>The jewels a special summon costs: 100 without an element, 1000 for light, 500 for the others.</summary>
    public static int JewelPrice(int element) => element switch
    {
        -1 => 100,
        3 => 1000,
        _ => 500,
    };

    public void OpenWindow()
    {
        Engine.Devices.Analytics.LogScreen("SpecialSummon");
        m_AutoSummonToggle?.Set(false);
        m_AutoOn = false;
        m_SummonEffectRoot?.SetActive(false);
        ShowWindow();
        Update7GradeFixGauge();
    }

    public void Update7GradeFixGauge() => OptionalWidgets.SetGauge(m_7GradeFixGauge, (Main.m_UserData?.m_7GradeFixGaugeValue ?? 0) / 100f);

    [Button(1820)]
    public void ClickElementTypeNone() => ChooseElement(-1);

    [Button(1821)]
    public void ClickElementType0() => ChooseElement(0);

    [Button(1822)]
    public void ClickElementType1() => ChooseElement(1);

    [Button(1823)]
    public void ClickElementType2() => ChooseElement(2);

    [Button(1824)]
    public void ClickElementType3() => ChooseElement(3);

    [Button(1825)]
    public void ClickElementType4() => ChooseElement(4);

    // Each toggle sets its grade when switched on and -1 when switched off, so auto-sell can be ended.
    [Button(1805)]
    public void ClickAuto4SellToggle() => AutoSell(0, 4);

    [Button(1806)]
    public void ClickAuto5SellToggle() => AutoSell(1, 5);

    [Button(1807)]
    public void ClickAuto6SellToggle() => AutoSell(2, 6);

    [Button(1804)]
    public void ClickAutoSummonToggle() => m_AutoOn = false;

    /// <summary>A free place and the element's jewels are needed; one request at a time.</summary>
    [Button(1803)]
    public void ClickSummon()
    {
        if (m_SummonStart)
        {
            return;
        }

        if (SummonWindowManager.Refused(SummonPrices.RosterCount >= SummonPrices.Capacity, 124, m_AutoSummonToggle)
            || SummonWindowManager.Refused(Main.m_UserData?.m_JewelController.isEnoughValue(JewelPrice(m_SelectedSummonElementType)) != true, 123, m_AutoSummonToggle))
        {
            return;
        }

        m_SummonStart = true;
        m_AutoOn = true;
        m_SummonEffectRoot?.SetActive(false);
        m_SummonEffectRoot?.SetActive(true);
        StartRoutine(nameof(co_startsummon));
    }

    /// <summary>Sends the summon; however the request ends the button is free again, and a failure stops the auto-repeat.</summary>
    public IEnumerator co_startsummon()
    {
        var outcome = new RequestOutcome();
        try
        {
            yield return new WaitSeconds(0.01f);
            if (Main.m_SummonManager?.InstantSummon(SpecialSummonGrade, m_SelectedSummonElementType, outcome) is { } request)
            {
                yield return request;
            }
        }
        finally
        {
            m_SummonStart = false;
            if (outcome.State != RequestStatus.Replied || outcome.Result != "1")
            {
                m_AutoOn = false;
            }
        }
    }

    protected override void OnInitGUI()
    {
        m_SummonEffectRoot?.SetActive(false);
    }

    /// <summary>The auto-repeat: once a second while armed and the toggle is on, the summon button is pressed again.</summary>
    protected override void OnFrame()
    {
        if (SummonAutoRepeat.Due(ref m_fSummonTime, m_isVisible && m_AutoOn, m_AutoSummonToggle, Engine.Time.DeltaTime))
        {
            ClickSummon();
        }
    }

    private void ChooseElement(int element)
    {
        m_SelectedSummonElementType = element;
        OptionalWidgets.SetText(m_SummonJewelPriceLabel, JewelPrice(element).ToString(CultureInfo.InvariantCulture));
        m_7GradeFixGaugeRoot?.SetActive(element == -1);
    }

    private void AutoSell(int toggle, int grade)
    {
        var on = _autoSellToggles[toggle] is not { } t || t.Value;
        m_AutoSellOn = on ? grade : -1;
    }
}
