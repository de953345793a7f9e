using System.Globalization;
using Platform.Logging;
using Platform.Scene;
using Platform.Ui;

namespace Client;

/// <summary>The lobby hub window.</summary>
public partial class LobbyWindowManager : GameWindow
{
    public const int GiftBoxGaugeFull = 1000;

    /// <summary>"getservertime": on "1" the server clock is column 1 of the first row (seconds); on "0" an empty notice.</summary>
    public string RES_GetServerTime(string _Result, string _text)
    {
        if (_Result == "1")
        {
            var rows = new ReplyRows(_text);
            if (rows.Count > 0 && rows[0].Length > 1 && double.TryParse(rows[0][1], NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && double.IsFinite(seconds))
            {
                Main.m_ServerTime = seconds;
            }
            else
            {
                Log.Warning("getservertime: the reply holds no server time; the clock is unchanged");
            }
        }
        else if (_Result == "0")
        {
            FloatingNotice.Post(string.Empty);
        }

        return _Result;
    }

    public Label? m_UserNickNameLabel;
    public Label? m_ClanNameLabel;
    public Slider? m_UserExpGauge;

    /// <summary>The party's battle rating.</summary>
    public Label? m_BattleRatingLabel;

    /// <summary>The party positions 0 to 3.</summary>
    public LobbyCharSlot?[] m_CurCharSlot = new LobbyCharSlot?[CharacterManager.PartySlotCount];

    /// <summary>The currency panel.</summary>
    public SceneObject? m_GoldPanel;

    /// <summary>The ruby gift box gauge, 0 to 1, and its text.</summary>
    public Slider? m_BoxGauge;
    public Label? m_GiftGaugeValueLabel;
    public Toggle? m_GiftGaugeOnOffToggle;

    /// <summary>The event-code button, shown until the social-page reward has been taken.</summary>
    public SceneObject? m_FaceBookRubyEventBtn;
    public SceneObject? m_EventTimeRoot;

    /// <summary>The local time of the last raid ticket countdown step.</summary>
    public DateTime m_LastCheckTime;

    protected override int MainPanelID => 6100;

    /// <summary>Opens the lobby: the screen is reported, the player panel and the party are drawn, the currency panel shows.</summary>
    public void OpenWindow()
    {
        Engine.Devices.Analytics.LogScreen("Lobby");
        UpdateUserInfo();
        UpdateCharStateWindow();
        ShowWindow();
        ShowGoldPanel(true);
    }

    /// <summary>The gift box gauge from the server's value: 0 is a full gauge, 1000 an empty one.</summary>
    public void SetBoxGaugeValue(int _BoxGauge)
    {
        SetGauge(m_BoxGauge, 1f - (_BoxGauge / (float)GiftBoxGaugeFull));

        SetText(m_GiftGaugeValueLabel, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", GiftBoxGaugeFull - _BoxGauge, GiftBoxGaugeFull));
    }

    /// <summary>The event-code button shows unless the state is 1 (the reward was taken).</summary>
    public void ShowFaceBookRubyEventBtn(int _isState) => m_FaceBookRubyEventBtn?.SetActive(_isState != 1);

    /// <summary>Fills the party cells from the party, then recounts the battle rating.</summary>
    public void UpdateCharStateWindow() => PartyCells.Update(m_CurCharSlot);

    /// <summary>Shows the event-time marker exactly while the server says an event runs.</summary>
    public void UpdateEventTime()
    {
        var eventTime = Main.m_UserData?.m_isEventTime ?? 0;
        Log.Debug("UpdateEventTime " + eventTime.ToString(CultureInfo.InvariantCulture));
        m_EventTimeRoot?.SetActive(eventTime == 1);
    }

    /// <summary>The player panel: the account's experience bar (0 without a hero row of the master hero), nickname and clan.</summary>
    public void UpdateUserInfo()
    {
        var user = Main.m_UserData?.m_UserInfo;
        if (user is null)
        {
            return;
        }

        var hasMasterHero = Main.m_GameTableManager?.Find_CHT_Table(user.m_CurExpCharTableIndex) is not null;
        if (hasMasterHero)
        {
            var exp = (int)Math.Clamp(user.m_Exp, int.MinValue, int.MaxValue);
            SetGauge(m_UserExpGauge, Main.m_CharacterManager?.GetExpGauge(exp) ?? 0f);
        }
        else
        {
            SetGauge(m_UserExpGauge, 0f);
            SetText(m_ClanNameLabel, string.Empty);
        }

        SetText(m_UserNickNameLabel, string.Format(CultureInfo.InvariantCulture, "{0}", user.m_NickName));
        SetText(m_ClanNameLabel, user.m_MyClanName);
    }

    public void ClickMaterialInven() => Main.m_MaterialInvenWindow?.OpenWindow();

    public void ClickShop() => Main.m_ShopWindow?.OpenWindow();

    /// <summary>Shows or hides the currency panel.</summary>
    public void ShowGoldPanel(bool _isShow) => m_GoldPanel?.SetActive(_isShow);

    protected override void OnInitGUI()
    {
        m_UserNickNameLabel = Find<Label>(6152);
        m_ClanNameLabel = Find<Label>(6153);
        m_UserExpGauge = Find<Slider>(6154);
        m_BattleRatingLabel = Find<Label>(6156);
        m_CurCharSlot = PartyCells.Find(6170);
        m_BoxGauge = Find<Slider>(6158);
        m_FaceBookRubyEventBtn = Find<SceneObject>(6159);
        m_GiftGaugeValueLabel = Find<Label>(6160);
        m_GiftGaugeOnOffToggle = Find<Toggle>(6161);
        m_GoldPanel = Find<SceneObject>(6180);
        m_EventTimeRoot = Find<SceneObject>(6197);
        UI_IDManager.SetButtonEvent(6108, this, nameof(ClickMaterialInven));
        UI_IDManager.SetButtonEvent(6115, this, nameof(ClickShop));
        UI_IDManager.SetButtonEvent(ShortcutButtonID, this, nameof(ClickDungeonShortcut));
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    private static void SetGauge(Slider? gauge, float value)
    {
        if (gauge is not null)
        {
            gauge.Value = value;
        }
    }
}
