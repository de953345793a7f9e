
/*
 * Pins the shared helper functions for number texts, times, colours, word checks and names with
 * tables of inputs and results. Most cases call a static function directly. The name tests first
 * load message texts into ErrorList, and the last test changes a static word list and has to
 * restore it.
 */
namespace Client.Tests.Core;

using Client.Core;
using Client.Data;

/// <summary>
/// Classes in the same xUnit collection do not run in parallel, which matters here because the word
/// lists and message texts are static.
/// </summary>
[Collection("Client")]
public sealed class CommonFuctionsTests
{
    /// <summary>
    /// A value moves to the next suffix only above 1000, so 1000 stays "1000.0" and 1000.5 becomes
    /// "1.0K". Halves round away from zero: 2.5 gives "3" and 1150 gives "1.2K". The suffixes end
    /// at "zzz", after which the number itself grows, as in "42000.0zzz".
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(999.6, "1000")]
    [InlineData(1000, "1000.0")]
    [InlineData(1000.5, "1.0K")]
    [InlineData(1500, "1.5K")]
    [InlineData(1e6, "1000.0K")]
    [InlineData(1e6 + 1, "1.0M")]
    [InlineData(1234567, "1.2M")]
    [InlineData(2.5e12, "2.5T")]
    [InlineData(3e15, "3.0aa")]
    [InlineData(5e93, "5.0aaa")]
    [InlineData(2.5, "3")]
    [InlineData(1150, "1.2K")]
    [InlineData(1250, "1.3K")]
    [InlineData(-12300, "-12.3K")]
    [InlineData(-999, "-999")]
    [InlineData(-0.4, "0")]
    [InlineData(4.2e172, "42000.0zzz")]
    [InlineData(double.PositiveInfinity, "Infinityzzz")]
    public void DoubleToString_shortens_by_thousands(double value, string expected) =>
        Assert.Equal(expected, CommonFuctions.DoubleToString(value));

    /// <summary>
    /// Zero is 09:00 on 1 January 1970, so the texts are read as nine hours ahead of UTC. Half a
    /// second earlier gives -1, not 0. Unreadable text also gives 0, which callers cannot tell from
    /// the epoch.
    /// </summary>
    [Theory]
    [InlineData("1970-01-01 09:00:00", 0)]
    [InlineData("1970-01-02 09:00:00", 86400)]
    [InlineData("1970-01-01 08:59:59.5", -1)]
    [InlineData("2024-03-01 12:30:00", 1709263800)]
    [InlineData("not a time", 0)]
    [InlineData("", 0)]
    public void strToTime_counts_seconds_from_the_server_epoch(string text, int expected) =>
        Assert.Equal(expected, CommonFuctions.strToTime(text));

    /// <summary>
    /// Each level of difference from 50 takes 25 off the paling channels: 49 gives 255 - 25 = 230,
    /// and 40 gives 5. The difference is capped at ten levels, so 30 looks the same as 40.
    /// </summary>
    [Theory]
    [InlineData(50, 255, 255, 255)]
    [InlineData(49, 230, 255, 230)]
    [InlineData(51, 255, 230, 230)]
    [InlineData(40, 5, 255, 5)]
    [InlineData(30, 5, 255, 5)]
    [InlineData(70, 255, 5, 5)]
    public void Enemy_level_colours_pale_as_the_levels_approach(int enemy, byte r, byte g, byte b) =>
        Assert.Equal(new Color32(r, g, b, 255), CommonFuctions.GetLevelDiffEnemyLevelColor(enemy, 50));

    /// <summary>
    /// A target of 0 still gives "1", while ten billion finds no step and gives "0".
    /// </summary>
    [Theory]
    [InlineData(12, 1, "10")]
    [InlineData(20, 1, "15")]
    [InlineData(0, 1, "1")]
    [InlineData(5000, 2, "5000")]
    [InlineData(10_000_000_000, 1, "0")]
    public void AnalyticsNearValue_picks_the_nearest_step(long target, int unit, string expected) =>
        Assert.Equal(expected, CommonFuctions.AnalyticsNearValue(target, unit));

    /// <summary>
    /// A space inside the word breaks the match, and the two checks agree on these texts.
    /// </summary>
    [Theory]
    [InlineData("10새", true)]
    [InlineData("앞10새뒤", true)]
    [InlineData("abc 10새", true)]
    [InlineData("10 새", false)]
    [InlineData("", false)]
    public void Bad_words_are_found_anywhere(string text, bool bad)
    {
        Assert.Equal(bad, CommonFuctions.isContainBadMent(text));
        Assert.Equal(bad, CommonFuctions.isContainBadMentID(text));
    }

    /// <summary>
    /// 0 and 12 lie just outside the coloured grades and fall back to white.
    /// </summary>
    [Theory]
    [InlineData(1, "695346")]
    [InlineData(6, "A80023")]
    [InlineData(11, "F53400")]
    [InlineData(0, "FFFFFF")]
    [InlineData(12, "FFFFFF")]
    public void Grade_colours(int grade, string colour) => Assert.Equal(colour, CommonFuctions.GetGradeColor(grade));

    [Fact]
    public void Names_come_from_the_message_texts()
    {
        using var t = new TableTestEngine(language: 1);
        Assert.True(ErrorList.Load_ErrorListFile(t.Table("ErrorList", "h", "333|일|One|一", "337|오|Five|五", "20533|일반|Common|ノーマル", "20535|전설|Legend|伝説")));
        // Server index 0 reads text 333 and index 4 reads text 337. -1 has a fixed name, and other
        // indexes give an empty one.
        Assert.Equal(["xx", "One", "Five", "", ""], new[] { -1, 0, 4, 5, -2 }.Select(CommonFuctions.GetServerName));
        // Grade 1 reads text 20533 and grade 3 reads 20535, each wrapped in its colour tag.
        Assert.Equal(["[AA9D8E]Common[-]", "[FFEF59]Legend[-]", ""], new[] { 1, 3, 4 }.Select(CommonFuctions.GetRuneGradeName));

        var rune = new RuneTable { RuneGrade = 4, RuneEffectsValue = 2.5f, m_Name = ["룬", "Rune", "ルーン", "Rune"], m_Explain = ["", "Attack +{0}%", "", ""] };
        Assert.Equal("Rune", CommonFuctions.GetRuneFullName(rune)); // the shipped grade 20 runes have no grade name either
        Assert.Equal("[AA9D8E]Common[-] Rune", CommonFuctions.GetRuneFullName(new RuneTable { RuneGrade = 1, m_Name = rune.m_Name }));
        Assert.Equal("Attack +[22ff22]2.5[-]%", CommonFuctions.GetRuneExpName(rune));
        // An unclosed brace is no valid format string, so the raw text is expected back instead of
        // an exception.
        rune.m_Explain[1] = "broken {1";
        Assert.Equal("broken {1", CommonFuctions.GetRuneExpName(rune));
        // 32400 seconds are nine hours, the same offset that strToTime works with.
        Assert.Equal(-32400, CommonFuctions.GetKorTime(0));
        Assert.Equal(2.5, CommonFuctions.abs(-2.5));
    }

    [Fact]
    public void IsContainBadMentID()
    {
        using var scene = new RegistryScene();
        CommonFuctions.m_BadmentList2.Add("GameMaster");
        try
        {
            // Only the ID check consults the second list, and it minds upper and lower case.
            Assert.True(CommonFuctions.isContainBadMentID("theGameMaster1"));
            Assert.False(CommonFuctions.isContainBadMentID("gamemaster"));
            Assert.False(CommonFuctions.isContainBadMent("theGameMaster1"));
        }
        finally
        {
            // The list is static and outlives the test, so the word is removed even when an
            // assertion fails.
            CommonFuctions.m_BadmentList2.Remove("GameMaster");
        }
    }
}
