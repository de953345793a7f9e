/*
 * Turns the buttons of panel 1600 into requests for tutorial talks. Each topic button has its own
 * parameterless method, because the button attribute carries only a number; the method passes one
 * fixed TutorialType to Replay. Replay hands the topic to the option window, which owns the
 * showing of the talk. Nothing here records which topic was asked for, so a repeated press makes
 * the same request again.
 */
using Platform.Logging;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Core;

using Client.Ui;

/// <summary>The help window: one button per feature, each replaying that feature's tutorial talk without telling the server.</summary>
[Button(1603, nameof(CloseWindow))]
public class TipWindow : GameWindow
{
    [Widget(1601)]
    public Label? m_TitleLabel;
    [Widget(1602)]
    public Label? m_TipLabel;

    protected override int MainPanelID => 1600;

    /// <summary>Brings the window in and marks it open, so the back key closes it (a lobby control calls it).</summary>
    public void OpenWindow() => ShowWindow();

    /// <summary>
    /// Button numbers do not follow the enum's values: 1610 asks for PVP, which is 11, while 1611
    /// asks for LOGBRIDGE, which is 9. The topic therefore has to be named in each method and
    /// cannot be computed from the button.
    /// </summary>
    [Button(1610)]
    public void OpenPvpTipWindow() => Replay(TutorialType.PVP);

    [Button(1611)]
    public void OpenLogbridgeTipWindow() => Replay(TutorialType.LOGBRIDGE);

    [Button(1612)]
    public void OpenRaidTipWindow() => Replay(TutorialType.RAID);

    [Button(1613)]
    public void OpenAzitTipWindow() => Replay(TutorialType.AZIT);

    [Button(1614)]
    public void OpenInnTipWindow() => Replay(TutorialType.INN);

    [Button(1615)]
    public void OpenPWChestTipWindow() => Replay(TutorialType.PWCHAST);

    [Button(1616)]
    public void OpenFarmTipWindow() => Replay(TutorialType.FARM);

    [Button(1617)]
    public void OpenEquipTipWindow() => Replay(TutorialType.EQUIP);

    /// <summary>The stage list has no tutorial talk.</summary>
    [Button(1618)]
    public void OpenStageListTipWindow()
    {
    }

    [Button(1619)]
    public void OpenGradeUpTipWindow() => Replay(TutorialType.GRADEUP);

    [Button(1620)]
    public void OpenRuneSettingTipWindow() => Replay(TutorialType.RUNESETTING);

    [Button(1621)]
    public void OpenSpecialWeaponTipWindow() => Replay(TutorialType.SPECIALWEAPON);

    [Button(1622)]
    public void OpenStoreHouseTipWindow() => Replay(TutorialType.STOREHOUSE);

    /// <summary>Replays the rune-setting talk: the rune-making talk is shown only when that window first opens.</summary>
    [Button(1623)]
    public void OpenMakeRuneTipWindow() => Replay(TutorialType.RUNESETTING);

    [Button(1624)]
    public void OpenDayDungeonTipWindow() => Replay(TutorialType.DAYDUNGEON);

    [Button(1625)]
    public void OpenInfinityDungeonTipWindow() => Replay(TutorialType.INFINITYDUNGEON);

    [Button(1626)]
    public void OpenTestTowerTipWindow() => Replay(TutorialType.TESTTOWER);

    [Button(1627)]
    public void OpenPrivateAzitTipWindow() => Replay(TutorialType.PRIVATEAZIT);

    [Button(1628)]
    public void OpenWorldBossTipWindow() => Replay(TutorialType.WORLDBOSS);

    [Button(1629)]
    public void OpenDeckSettingTipWindow() => Replay(TutorialType.DECKSETTING);

    [Button(1630)]
    public void OpenLevelUpTipWindow() => Replay(TutorialType.LEVELUP);

    [Button(1631)]
    public void OpenCollectionTipWindow() => Replay(TutorialType.COLLECTION);

    [Button(1632)]
    public void OpenShopTipWindow() => Replay(TutorialType.SHOP);

    [Button(1633)]
    public void OpenGuildTipWindow() => Replay(TutorialType.GUILD);

    [Button(1634)]
    public void OpenWorldMapTipWindow() => Replay(TutorialType.WORLDMAP);

    /// <summary>
    /// POTAL is value 0, a real topic and not a "none" marker; by the rule on TutorialType its talk
    /// belongs to stage row 10002, as PVP's belongs to 10002 + 11 = 10013.
    /// </summary>
    [Button(1635)]
    public void OpenPotalTipWindow() => Replay(TutorialType.POTAL);

    private static void Replay(TutorialType topic)
    {
        // Looked up at each press rather than kept in a field, so an option window set after this
        // one was opened is still found.
        if (Main.m_OptionWindow is { } options)
        {
            options.ShowTutorialTalk(topic, true);
        }
        else
        {
            // Without an option window the press leaves only this log line; no exception is thrown
            // and the player gets no message.
            Log.Warning("tip " + topic + " not shown: there is no option window");
        }
    }
}
