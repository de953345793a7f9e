using System.Globalization;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Modes.Dungeons.Tower;

using Client.Stage;
using Client.Ui;

/// <summary>
/// The dialog that ends a test tower run from inside a floor's battle: the floor and its rewards, a normal end
/// and a paid one. Both stop the floor and send the run's end with the floor being fought; they differ only in
/// the premium flag. Shown and hidden at once, over the running battle.
/// </summary>
[Button(14204, nameof(ClickPremiumRevival))]
[Button(14206, nameof(ClickNormalRevival))]
[Button(14208, nameof(CloseWindow))]
public class TestTowerRevivalWindow : GameWindow
{
    public const int PremiumPrice = 1000;
    public const int FloorText = 20431;

    [Widget(14201)]
    public Label? m_EnchantStoneLabel;

    [Widget(14202)]
    public Label? m_GoldLabel;

    [Widget(14203)]
    public Label? m_RuneStoneLabel;

    // Its text, the price, comes with the layout.
    [Widget(14205)]
    public Label? m_PremiumRevivalPriceLabel;

    [Widget(14207)]
    public Label? m_CurFloorLabel;

    public override bool OpensInBattle => true;

    protected override int MainPanelID => 14200;

    public void OpenWindow()
    {
        UpdateWindow();
        ShowWindow();
    }

    /// <summary>The rewards and the number of the floor being fought; nothing before a floor has opened.</summary>
    public void UpdateWindow()
    {
        if (Main.m_TestTowerWindow?.m_CurTST is not { } floor)
        {
            return;
        }

        OptionalWidgets.SetText(m_EnchantStoneLabel, floor.m_iRewardEnchantStone.ToString("N0", CultureInfo.InvariantCulture));
        OptionalWidgets.SetText(m_GoldLabel, floor.m_iRewardGold.ToString("N0", CultureInfo.InvariantCulture));
        OptionalWidgets.SetText(m_RuneStoneLabel, floor.m_iRewardRuneStone.ToString("N0", CultureInfo.InvariantCulture));
        OptionalWidgets.SetText(m_CurFloorLabel, FloatingNotice.Text(FloorText, floor.m_iIndex + 1));
    }

    /// <summary>Ends the run without a paid revival.</summary>
    public void ClickNormalRevival() => EndRun(premium: 0);

    /// <summary>Ends the run with a paid revival; the server charges it, so too few jewels only tell and keep the dialog.</summary>
    public void ClickPremiumRevival()
    {
        if (Main.m_UserData?.m_JewelController.isEnoughValue(PremiumPrice) != true)
        {
            FloatingNotice.PostText(123);
            return;
        }

        EndRun(premium: 1);
    }

    // The spawning stops, the battle ends and the room's level-up state sends the run's end.
    private void EndRun(int premium)
    {
        Main.m_TestTowerWindow?.m_isPremiumRevival = premium;
        Main.m_Stage?.StopRoutine(DungeonKinds.TowerWaves.Name);
        Main.m_BattleManager?.StageEnd();
        Main.m_Stage?.SetState(GAMEROOMSTATE.SHOWLEVELUP);
        CloseWindow();
    }
}
