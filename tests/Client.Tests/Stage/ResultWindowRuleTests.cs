namespace Client.Tests.Stage;

using Client.Battle;
using Client.Core;
using Client.Stage;
using Client.Ui;

/// <summary>Which shown result windows hold the pause window and which animate the unit panels, as the kinds register them.</summary>
[Collection("Client")]
public sealed class ResultWindowRuleTests
{
    [Fact]
    public void Every_result_holds_the_pause_and_the_unit_panels_grow_on_three()
    {
        using var s = new RegistryScene();
        Main.m_Stage = s.Add<Stage>();
        Main.m_StageWindowManager = s.Add<StageWindowManager>();
        var pause = s.Window<PauseWindow>();
        var results = new List<GameWindow>();
        foreach (var entry in MainRegistry.InUse.Where(e => e.Name.EndsWith("ResultWindow", StringComparison.Ordinal)))
        {
            var window = (GameWindow)s.Engine.Scene.CreateObject(entry.Name).AddComponent(entry.Type);
            entry.Set(window);
            results.Add(window);
        }

        var holdPause = new List<string>();
        var growPanels = new List<string>();
        foreach (var window in results)
        {
            window.m_isVisible = true;
            pause.OpenWindow();
            if (!pause.m_isVisible)
            {
                holdPause.Add(window.GetType().Name);
            }

            if (BattleKinds.All.IsUnitResultShowing())
            {
                growPanels.Add(window.GetType().Name);
            }

            pause.CloseWindow();
            window.m_isVisible = false;
        }

        // Every battle's result holds it; only the windows named so that end no battle (making, summoning) do not.
        Assert.Contains("GuildBossResultWindow", holdPause);
        Assert.Contains("RaidResultWindow", holdPause);
        Assert.Equal(["RefiningResultWindow", "RuneResultWindow", "SummonAllResultWindow"], results.Select(w => w.GetType().Name).Except(holdPause).Order());
        Assert.Equal(["DayDungeonResultWindow", "SotangResultWindow", "StageResultWindow"], growPanels.Order());
    }
}
