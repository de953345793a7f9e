using Platform.Logging;
using Platform.Ui;

namespace Client.Core;

using Client.Ui;

/// <summary>The help window: one button per feature, each replaying that feature's tutorial talk without telling the server.</summary>
public class TipWindow : GameWindow
{
    // Button number and handler of every topic button, in the window's order.
    private static readonly (int Id, string Handler)[] TopicButtons =
    [
        (1610, nameof(OpenPvpTipWindow)),
        (1611, nameof(OpenLogbridgeTipWindow)),
        (1612, nameof(OpenRaidTipWindow)),
        (1613, nameof(OpenAzitTipWindow)),
        (1614, nameof(OpenInnTipWindow)),
        (1615, nameof(OpenPWChestTipWindow)),
        (1616, nameof(OpenFarmTipWindow)),
        (1617, nameof(OpenEquipTipWindow)),
        (1618, nameof(OpenStageListTipWindow)),
        (1619, nameof(OpenGradeUpTipWindow)),
        (1620, nameof(OpenRuneSettingTipWindow)),
        (1621, nameof(OpenSpecialWeaponTipWindow)),
        (1622, nameof(OpenStoreHouseTipWindow)),
        (1623, nameof(OpenMakeRuneTipWindow)),
        (1624, nameof(OpenDayDungeonTipWindow)),
        (1625, nameof(OpenInfinityDungeonTipWindow)),
        (1626, nameof(OpenTestTowerTipWindow)),
        (1627, nameof(OpenPrivateAzitTipWindow)),
        (1628, nameof(OpenWorldBossTipWindow)),
        (1629, nameof(OpenDeckSettingTipWindow)),
        (1630, nameof(OpenLevelUpTipWindow)),
        (1631, nameof(OpenCollectionTipWindow)),
        (1632, nameof(OpenShopTipWindow)),
        (1633, nameof(OpenGuildTipWindow)),
        (1634, nameof(OpenWorldMapTipWindow)),
        (1635, nameof(OpenPotalTipWindow)),
    ];

    public Label? m_TitleLabel;
    public Label? m_TipLabel;

    protected override int MainPanelID => 1600;

    /// <summary>Brings the window in and marks it open, so the back key closes it (a lobby control calls it).</summary>
    public void OpenWindow() => ShowWindow();

    public void OpenPvpTipWindow() => Replay(TutorialType.PVP);

    public void OpenLogbridgeTipWindow() => Replay(TutorialType.LOGBRIDGE);

    public void OpenRaidTipWindow() => Replay(TutorialType.RAID);

    public void OpenAzitTipWindow() => Replay(TutorialType.AZIT);

    public void OpenInnTipWindow() => Replay(TutorialType.INN);

    public void OpenPWChestTipWindow() => Replay(TutorialType.PWCHAST);

    public void OpenFarmTipWindow() => Replay(TutorialType.FARM);

    public void OpenEquipTipWindow() => Replay(TutorialType.EQUIP);

    /// <summary>The stage list has no tutorial talk.</summary>
    public void OpenStageListTipWindow()
    {
    }

    public void OpenGradeUpTipWindow() => Replay(TutorialType.GRADEUP);

    public void OpenRuneSettingTipWindow() => Replay(TutorialType.RUNESETTING);

    public void OpenSpecialWeaponTipWindow() => Replay(TutorialType.SPECIALWEAPON);

    public void OpenStoreHouseTipWindow() => Replay(TutorialType.STOREHOUSE);

    /// <summary>Replays the rune-setting talk: the rune-making talk is shown only when that window first opens.</summary>
    public void OpenMakeRuneTipWindow() => Replay(TutorialType.RUNESETTING);

    public void OpenDayDungeonTipWindow() => Replay(TutorialType.DAYDUNGEON);

    public void OpenInfinityDungeonTipWindow() => Replay(TutorialType.INFINITYDUNGEON);

    public void OpenTestTowerTipWindow() => Replay(TutorialType.TESTTOWER);

    public void OpenPrivateAzitTipWindow() => Replay(TutorialType.PRIVATEAZIT);

    public void OpenWorldBossTipWindow() => Replay(TutorialType.WORLDBOSS);

    public void OpenDeckSettingTipWindow() => Replay(TutorialType.DECKSETTING);

    public void OpenLevelUpTipWindow() => Replay(TutorialType.LEVELUP);

    public void OpenCollectionTipWindow() => Replay(TutorialType.COLLECTION);

    public void OpenShopTipWindow() => Replay(TutorialType.SHOP);

    public void OpenGuildTipWindow() => Replay(TutorialType.GUILD);

    public void OpenWorldMapTipWindow() => Replay(TutorialType.WORLDMAP);

    public void OpenPotalTipWindow() => Replay(TutorialType.POTAL);

    protected override void OnInitGUI()
    {
        m_TitleLabel = Find<Label>(1601);
        m_TipLabel = Find<Label>(1602);
        UI_IDManager.SetButtonEvent(1603, this, nameof(CloseWindow));
        foreach (var (id, handler) in TopicButtons)
        {
            UI_IDManager.SetButtonEvent(id, this, handler);
        }
    }

    private static void Replay(TutorialType topic)
    {
        if (Main.m_OptionWindow is { } options)
        {
            options.ShowTutorialTalk(topic, true);
        }
        else
        {
            Log.Warning("tip " + topic + " not shown: there is no option window");
        }
    }
}
