using System.Collections;
using Platform.Logging;
using Platform.Ui;

namespace Client;

/// <summary>The party window before every battle.</summary>
public class DeckWindowManager : GameWindow
{
    /// <summary>The stage row the party window was opened for; present while it is open.</summary>
    public StageStateTable? m_pSST;

    /// <summary>The world map row of that stage.</summary>
    public WorldMapTable? m_pWMT;

    /// <summary>The battle kind the window was opened for.</summary>
    public StageType m_StageType;
    public Label? m_TitleLabel;

    /// <summary>The four party positions.</summary>
    public LobbyCharSlot?[] m_AllyCharSlot = new LobbyCharSlot?[CharacterManager.PartySlotCount];

    protected override int MainPanelID => 14500;

    /// <summary>Opens before a battle: the saved deck of that battle kind (and sub index) becomes the party.</summary>
    public void OpenWindow(StageStateTable _pSST, string _Title, StageType _StageType, int _SubIndex)
    {
        m_pSST = _pSST;
        m_StageType = _StageType;
        if (m_TitleLabel is not null)
        {
            m_TitleLabel.Text = _Title;
        }

        Main.m_CharacterManager?.LoadDeckStageTypeAndSubType(_StageType, _SubIndex);
        ShowWindow();
        UpdateAllySlot();
    }

    /// <summary>
    /// The enter button: an empty party is refused; otherwise the battle kind's entry rule runs, asking the player
    /// to confirm a jewel price where the kind has one.
    /// </summary>
    public void ClickEnterStage()
    {
        if (Main.m_CharacterManager?.isDeckEmpty() != false)
        {
            FloatingNotice.PostText(381);
            return;
        }

        switch (m_StageType)
        {
            case StageType.Normal:
                EnterCampaignStage();
                break;
            case StageType.InfinityDungeon:
                AskJewels(GameMessageType.EnterInfinityDungeon, ((Main.m_InfinityDungeonWindow?.m_InfinityDungeonBossData.m_AttackCnt ?? 0) * 100) + 100, 181, 182);
                break;
            case StageType.DayDungeon:
                Main.m_MessageBoxManager?.Add_Message(GameMessageType.EnterDayDungeon, ErrorList.GetErrorText(179));
                break;
            case StageType.MaxDPSBattle:
                AskJewels(GameMessageType.EnterMaxDPSBattle, (Main.m_MaxDPSBattleWindow?.m_MaxDPSBattleBossData.m_AttackCnt ?? 0) * 100, 326, 327);
                break;
            case StageType.AvgDPSBattle:
                AskJewels(GameMessageType.EnterAvgDPSBattle, (Main.m_AvgDPSBattleWindow?.m_AvgDPSBattleBossData.m_AttackCnt ?? 0) * 100, 326, 328);
                break;
            case StageType.WorldBoss:
                AskJewels(GameMessageType.EnterWorldBoss, (Main.m_WorldBossWindow?.m_WorldBossData.m_AttackCnt ?? 0) * 100, 326, 364);
                break;
            default:
                Log.Warning("Party window: the entry of battle kind " + m_StageType + " comes with its mode; nothing started.");
                break;
        }
    }

    /// <summary>Fills the party cells from the party, then recounts the battle rating.</summary>
    public void UpdateAllySlot() => PartyCells.Update(m_AllyCharSlot);

    public void ClickDeck1() => LoadPreset(1);

    public void ClickDeck2() => LoadPreset(2);

    public void ClickDeck3() => LoadPreset(3);

    public void ClickDeck4() => LoadPreset(4);

    public void ClickDeck5() => LoadPreset(5);

    public void ClickDeck6() => LoadPreset(6);

    public void ClickDeck7() => LoadPreset(7);

    public void ClickDeck8() => LoadPreset(8);

    public void ClickDeck9() => LoadPreset(9);

    public void ClickDeck10() => LoadPreset(10);

    public void ClickDeck11() => LoadPreset(11);

    public void ClickDeck12() => LoadPreset(12);

    public void ClickDeck13() => LoadPreset(13);

    public void ClickDeck14() => LoadPreset(14);

    public void ClickDeck15() => LoadPreset(15);

    public void ClickDeck16() => LoadPreset(16);

    /// <summary>Saves the party, the decks and the pets: posts "changeselectedchar" and ends once its reply is handled.</summary>
    public IEnumerator REQ_ChangeSelectedChar() =>
        RequestRoad.Run(SelectedCharRequest.Create()
            .Add("PetDeck", Main.m_CharacterManager?.GetCurPetDeckString())
            .Add("iSelectedPetIndex", Main.m_UserData?.iSelectedPetIndex ?? -1), RequestPolicy.Waiting);

    /// <summary>Resets today's elite entries of the area: posts "resetelitedungeon" and ends once its reply is handled.</summary>
    public IEnumerator REQ_resetelitedungeon()
    {
        if (m_pWMT is null)
        {
            return RequestRoad.Refuse("Elite dungeon reset: the party window has no world map area; nothing was sent.");
        }

        return RequestRoad.Run(RequestRoad.Create("resetelitedungeon").Add("WMTIndex", m_pWMT.m_Index), RequestPolicy.OneShot);
    }

    /// <summary>Also saves the auto toggles and shows the party in the lobby.</summary>
    public override void CloseWindow()
    {
        base.CloseWindow();
        AutoToggleFile.Save();
        Main.m_LobbyWindowManager?.UpdateCharStateWindow();
    }

    protected override void OnInitGUI()
    {
        m_TitleLabel = Find<Label>(14503);
        m_AllyCharSlot = PartyCells.Find(14511);
    }

    // The elite boss stage of an area takes ten entries a day.
    private void EnterCampaignStage()
    {
        if (Main.m_Stage?.m_isEliteDungeon == true && m_pWMT?.m_TodayEliteDungeonEnterCnt > 9)
        {
            return;
        }

        if (m_pSST is not null)
        {
            Main.m_StageListWindow?.ClickEnterStage(m_pSST);
        }
    }

    /// <summary>Asks to confirm the jewel price, or tells that the jewels do not reach it.</summary>
    private static void AskJewels(GameMessageType question, int price, int refusalText, int questionText)
    {
        if (Main.m_UserData?.m_JewelController.isEnoughValue(price) != true)
        {
            FloatingNotice.PostText(refusalText, price);
            return;
        }

        Main.m_MessageBoxManager?.Add_Message(question, FloatingNotice.Text(questionText, price));
    }

    private void LoadPreset(int button)
    {
        Main.m_CharacterManager?.LoadDeckSetting(PresetDecks.DeckOf(button));
        UpdateAllySlot();
    }
}
