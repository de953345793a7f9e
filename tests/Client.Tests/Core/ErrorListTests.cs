
/*
 * Checks how message texts get from a table into ErrorList's static list and are looked up there
 * by number. The first class builds small tables through a TableTestEngine or fills the list by
 * hand, while the second loads the shipped table. The list and the chosen language are static, so
 * the classes share one collection, which keeps their tests from running at the same time.
 */
namespace Client.Tests.Core;

using Client.Core;

[Collection("Client")]
public sealed class ErrorListTests : IDisposable
{
    private readonly TableTestEngine _t = new(language: 1);

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Of two rows numbered 101 the first is read, a number without a row gives an empty string and
    /// not null, and row 103, which ends after KR, gives its KR text.
    /// </summary>
    [Fact]
    public void Texts_come_from_the_chosen_language_column()
    {
        var path = _t.Table("ErrorList", "Index|KR|EN|JP", "101|종료?|Quit?|終了?", "102||only english|x", "101|again|second|again", "103|하나");
        Assert.True(ErrorList.Load_ErrorListFile(path));
        Assert.Equal("Quit?", ErrorList.GetErrorText(101));
        Assert.Equal(string.Empty, ErrorList.GetErrorText(102));
        Assert.Equal(string.Empty, ErrorList.GetErrorText(999));
        Assert.Equal("하나", ErrorList.GetErrorText(103));
        Assert.True(_t.Log.Contains("1 rows have no text in language 1"));

        Main.m_UserData!.m_SelectedLanguageIndex = 2;
        // A load appends without clearing: two loads of a four-row table leave six entries, and
        // the first load's 101 is still found before the one in the new language.
        Assert.True(ErrorList.Load_ErrorListFile(path));
        Assert.Equal("Quit?", ErrorList.GetErrorText(101));
        Assert.Equal(6, ErrorList.m_ErrorList.Count);
    }

    [Fact]
    public void A_malformed_resource_adds_nothing()
    {
        // The second index contains a letter O and is no number. The good row before it must not
        // stay either: a table loads whole or not at all.
        var path = _t.Table("ErrorList", "Index|KR|EN|JP", "101|a|b|c", "1O2|a|b|c");
        Assert.False(ErrorList.Load_ErrorListFile(path));
        Assert.False(ErrorList.Load_ErrorListFile("GameTable/Nothing"));
        Assert.Empty(ErrorList.m_ErrorList);
        Assert.True(_t.Log.Contains("message texts not loaded: GameTable/ErrorList line 2 column 0"));
    }

    [Fact]
    public void Entries_added_to_the_list_directly_are_found()
    {
        ErrorList.m_ErrorList.Add(new ErrorListStruct { m_Index = 7, m_Text = "seven" });
        Assert.Equal("seven", ErrorList.GetErrorText(7));
    }

    [Fact]
    public void Entries_replaced_in_place_are_read_at_once()
    {
        ErrorList.m_ErrorList.AddRange([new() { m_Index = 1, m_Text = "one" }, new() { m_Index = 2, m_Text = "two" }, new() { m_Index = 3, m_Text = "three" }]);
        // This lookup comes before the replacement so that anything remembered from it would be
        // stale afterwards. The list stays at three entries, so its count cannot reveal the
        // change.
        Assert.Equal("one", ErrorList.GetErrorText(1));

        for (var i = 0; i < 3; i++)
        {
            ErrorList.m_ErrorList[i] = new ErrorListStruct { m_Index = 7 + i, m_Text = "new " + (7 + i) };
        }

        Assert.Equal(("new 7", "new 9", string.Empty), (ErrorList.GetErrorText(7), ErrorList.GetErrorText(9), ErrorList.GetErrorText(1)));
        ErrorList.m_ErrorList[0].m_Text = "seven";
        Assert.Equal("seven", ErrorList.GetErrorText(7));
    }
}

/// <summary>The client's own texts in the shipped message table.</summary>
[Collection("Client")]
public sealed class ShippedMessageTextTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_world_boss_and_the_log_bridge_have_their_own_texts_in_each_language(int language)
    {
        using var t = new TableTestEngine(shippedResources: true, language: language);
        Assert.True(ErrorList.Load_ErrorListFile("GameTable/ErrorList"));
        var worldBoss = ErrorList.GetErrorText(Client.Modes.Dungeons.Bosses.WorldBossWindow.TitleText);
        var notArrived = ErrorList.GetErrorText(Client.Modes.Competitive.LogBridge.LogBridgeManager.EnemyNotArrivedText);
        Assert.NotEqual(ErrorList.GetErrorText(Client.Modes.Dungeons.InfinityDungeonWindow.TitleText), worldBoss);
        Assert.NotEqual(string.Empty, worldBoss);
        // Works in both directions: language 1 must have exactly this sentence, and languages 0
        // and 2 must not show it.
        Assert.Equal(language == 1, notArrived == "The enemy's party has not arrived yet.");
        Assert.NotEqual(string.Empty, notArrived);
    }

    [Fact]
    public void The_shipped_table_numbers_each_text_once()
    {
        // A second row of a number is never read: the first one wins.
        using var t = new TableTestEngine(shippedResources: true, language: 1);
        Assert.True(ErrorList.Load_ErrorListFile("GameTable/ErrorList"));
        var twice = ErrorList.m_ErrorList.GroupBy(r => r.m_Index).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.Empty(twice);
    }
}
