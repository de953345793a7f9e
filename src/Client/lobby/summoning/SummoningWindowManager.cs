using System.Globalization;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Lobby.Summoning;

using Client.Core;
using Client.Ui;

/// <summary>
/// The summon waiting window beside the summon window: the stone of the running timed summon, its time left and
/// the skip button with its gold price. Which of its widgets show is the timed summon's state.
/// </summary>
[Button(9702, nameof(CloseWindow))]
public class SummoningWindowManager : GameWindow
{
    public const string TimeFormat = "{0:00}:{1:00}:{2:00}";

    [Widget(9709)]
    public Label? m_SummonStoneNameLabel;
    [Widget(9703)]
    public Sprite? m_SummonStoneSprite;
    [Widget(9705)]
    public Label? m_LeftTimelabel;
    [Widget(9707)]
    public Label? m_NeedGoldCntLabel;
    [Widget(9706)]
    public Button? m_SkipSummonBtn;

    /// <summary>Countdown to the next redraw of the two labels.</summary>
    public float m_UpdateLeftTime;

    protected override int MainPanelID => 9700;

    public void OpenWindow()
    {
        Engine.Devices.Analytics.LogScreen("Summon");
        m_UpdateLeftTime = 0f;
        ShowWindow();
    }

    public void UpdateLeftTimeLabel() =>
        OptionalWidgets.SetText(m_LeftTimelabel, SummonPrices.TimeText(Main.m_SummonManager?.m_LeftSummonTime ?? 0, TimeFormat));

    /// <summary>The skip price (gold); the skip button is enabled exactly while the gold covers it.</summary>
    public void UpdateNeedJewelCntLabel()
    {
        var price = SummonPrices.Skip(Main.m_SummonManager?.m_LeftSummonTime ?? 0);
        OptionalWidgets.SetText(m_NeedGoldCntLabel, price.ToString(CultureInfo.InvariantCulture));
        if (m_SkipSummonBtn is not null)
        {
            m_SkipSummonBtn.IsEnabled = Main.m_UserData?.m_GoldController.isEnoughValue(price) == true;
            CommonFuctions.ActiveSubBtnState(m_SkipSummonBtn);
        }
    }

    /// <summary>Skips the rest of the wait for gold; the server checks the price.</summary>
    [Button(9706)]
    public void ClickSkipSummon() => Main.m_SummonManager?.SkipSummon();

    protected override void OnInitGUI()
    {
        m_SummonStoneSprite?.SceneObject.SetActive(false);
        m_LeftTimelabel?.SceneObject.SetActive(false);
        m_SkipSummonBtn?.SceneObject.SetActive(false);
        if (m_SummonStoneSprite is not null)
        {
            SummonManager.Bob(m_SummonStoneSprite.SceneObject, 10f);
        }
    }

    protected override void OnFrame()
    {
        if (!m_isVisible)
        {
            return;
        }

        m_UpdateLeftTime -= Engine.Time.DeltaTime;
        if (m_UpdateLeftTime < 0f)
        {
            m_UpdateLeftTime += 1f;
            UpdateLeftTimeLabel();
            UpdateNeedJewelCntLabel();
        }
    }
}
