/*
 * Checks that the loading screen picks its tips at random from the second text column, whatever
 * the language, and passes over a row whose first text is empty.
 */
using Platform.Ui;

namespace Client.Tests.Data;

using Client.Data;

[Collection("Client")]
public sealed class LoadTipStringTests
{
    [Fact]
    public void The_loading_screen_shows_the_second_language_slot_of_a_random_tip()
    {
        using var t = new TableTestEngine(language: 0);
        t.Table("TIP", "h", "1|k1|e1|j1|x1", "2||skipped|j|x", "3|k3|e3|j3|x3", "4|k4|e4|j4|x4", "5|k5|e5|j5|x5", "6|k6|e6|j6|x6");
        var screen = t.Engine.Scene.CreateObject("Loading");
        var label = screen.AddComponent<Label>();
        var tips = screen.AddComponent<LoadTipString>();
        tips.m_TipLabel = label;

        var seen = new HashSet<string>();
        t.Engine.StepFrames();
        Assert.Equal(6, tips.m_TIP.Length);
        // All six rows are loaded but only five may appear; 200 draws make missing one of them
        // practically impossible.
        for (var i = 0; i < 200; i++)
        {
            tips.ShowRandomTip();
            seen.Add(label.Text);
        }

        Assert.Equal(["e1", "e3", "e4", "e5", "e6"], seen.Order());
    }
}
