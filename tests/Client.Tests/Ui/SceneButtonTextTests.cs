using Platform.Scene;
using Platform.Ui;

namespace Client.Tests.Ui;

using Client.Core;
using Client.Data;
using Client.Ui;

/// <summary>Texts of our own layout: no button reads as its object's name, and a word the game has reads as the game writes it.</summary>
[Collection("Client")]
public sealed class SceneButtonTextTests : IDisposable
{
    private readonly HeroScene _s = new();

    public void Dispose() => _s.Dispose();

    public static TheoryData<int, string> Windows => new()
    {
        // window, the object names it must not show
        { 1500, "Resource0 Resource1 Resource2 Resource3 Resource4" },
        { 2900, "Resource0 Resource1 Resource2 Resource3 Resource4" },
        { 14700, "Resource0" },
        { 11300, "NoAction1 NoAction2" },
        { 9800, "Extra1 Extra2" },
        { 11710, "Unused1 Unused2" },
        { 12200, "LobbyLeftTime" },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_button_without_a_game_text_is_not_shown(int window, string names)
    {
        var target = _s.Hero(1, 1, 1, 10);
        switch (window)
        {
            case 1500: Main.m_SellCharWindow!.OpenWindow(); break;
            case 2900: Main.m_CharEnchantWindow!.OpenWindow(target); break;
            case 14700: Main.m_EnchantCharWindow!.OpenWindow(target); break;
            default: UI_IDManager.FindInID<UI_MyPanelManager>(window)!.BringIn(); break;
        }

        _s.Client.Seconds(0.5);
        var screen = global::Host.ScreenPrinter.Print(_s.Engine);

        Assert.Contains("window " + window + " ", screen, StringComparison.Ordinal);
        foreach (var name in names.Split(' '))
        {
            Assert.DoesNotContain("\"" + name + "\"", screen, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_chosen_feed_hero_shows_in_its_cell_and_leaves_it_empty_again_when_taken_back()
    {
        var hero = _s.Hero(1, 2, 1, 3);
        var sell = Main.m_SellCharWindow!;
        sell.OpenWindow();

        sell.AddResourceChar(hero);
        Assert.True(sell.m_ResourceCharsSlot[0]!.SceneObject.ActiveSelf);
        Assert.False(sell.m_ResourceCharsSlot[1]!.SceneObject.ActiveSelf);

        sell.RemoveResourceChar(hero);
        Assert.False(sell.m_ResourceCharsSlot[0]!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_world_maps_last_difficulty_tab_reads_the_word_of_its_stages()
    {
        var tab = UI_IDManager.FindInID<SceneObject>(1584)!.GetComponentInChildren<Label>(includeInactive: true)!;

        Assert.Equal(StageStateTable.DifficultyWord(560), tab.PlainText);
    }

    [Theory]
    [InlineData(3036, 380)]
    [InlineData(14737, 20407)]
    [InlineData(5237, 346)]
    public void A_paid_button_names_the_currency_its_question_asks_for(int button, int question)
    {
        var caption = UI_IDManager.FindInID<SceneObject>(button)!.GetComponentInChildren<Label>(includeInactive: true)!.PlainText;

        Assert.Contains(caption, ErrorList.GetErrorText(question), StringComparison.OrdinalIgnoreCase);
    }
}
