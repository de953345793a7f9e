/*
 * Runs two battle scenes one after the other on the same data folder to show that a toggle changed
 * in the first is read back by the second.
 */
namespace Client.Tests.Battle.Window;

using Client.Stage;

/// <summary>The heroes' auto toggles turned in a battle outlive the process without any party window closing.</summary>
[Collection("Client")]
public sealed class AutoToggleKeptTests
{
    [Fact]
    public void A_toggle_turned_in_battle_is_off_at_the_next_start_on_the_same_data()
    {
        var data = Directory.CreateTempSubdirectory("auto-toggle-").FullName;
        try
        {
            // The first scene must be disposed before the second opens the same folder, standing
            // in for a process that ended.
            using (var first = new BattleWindowScene(dataDir: data))
            {
                first.Open(StageType.Normal);
                Assert.True(first.Window.m_SkillAutoToggle[0]!.Value);
                first.Client.Touch(8560);
            }

            using var second = new BattleWindowScene(dataDir: data);
            Assert.Equal([false, true, true, true], second.Window.m_SkillAutoToggle.Select(t => t!.Value));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
