/*
 * Fights the guild boss, the world boss and the ruby dungeon in one host run, then checks the
 * windows printed and the requests logged. Script plays the three in that order, and the expected
 * request list follows it. Two views of the log are kept: the full request lines, for their keys,
 * and their command words, for counting the damage reports and finding their place before the end
 * of a battle.
 */
namespace Client.Tests.Host.Modes.Dungeons;

/// <summary>The guild boss, the world boss and the ruby dungeon as the host plays them, for a veteran of the dev clan.</summary>
public sealed class BossHostTests
{
    /// <summary>
    /// Each of the three lines plays one mode, from its hub tab to leaving its result. The waits of
    /// 60 to 70 seconds let the battle finish before the screen is printed and the result's button
    /// is touched.
    /// </summary>
    private const string Script =
        "touch 6109\ntouch 9210\ntouch 15318\nscreen\ntouch 11810\ntouch 14525\nwait 70\nscreen\ntouch 15111\n" +
        "touch 15324\nwait 1\nscreen\ntouch 16257\ntouch 14525\ntouch 1301\nwait 70\nscreen\ntouch 16351\n" +
        "touch 15319\nscreen\ntouch 15410\ntouch 14525\nwait 60\nscreen\ntouch 15505\nrequests\nstate\nquit\n";

    [Fact]
    public void A_clan_veteran_fights_both_bosses_and_mines_the_ruby_dungeon_reporting_each_boss_once_a_second()
    {
        var (code, output) = HostTests.RunHost(
            HostScript.VeteranSignIn + Script,
            [],
            ("GAME_DEVSERVER_NICKNAME", "Veteran"),
            ("GAME_DEVSERVER_VETERAN", "true"),
            ("GAME_DEVSERVER_CLANMEMBER", "true"),
            ("GAME_RANDOMSEED", "42"));

        Assert.Equal(0, code);
        Assert.DoesNotContain("host: widget", output, StringComparison.Ordinal);
        var guild = output.Split("window 11800 GuildBossWindow", StringSplitOptions.None);
        // The block is matched whole, so the boss's button must come right after the tries and
        // carry its three labels in this order.
        Assert.Contains("11805 label \"Tries left: 3\"\n  11806 button \"+1 Try\"\n  11810 button \"Guild Boss 0\"\n  - label \"100%\"\n  - label \"5\"\n  - label \"10\"\n  11811 button", guild[1], StringComparison.Ordinal);
        Assert.Contains("window 15100 GuildBossResultWindow  15100\n  15101 label \"Guild Boss 0\"", output, StringComparison.Ordinal);
        Assert.Contains("window 16250 WorldBossWindow", output, StringComparison.Ordinal);
        Assert.Contains("16257 button \"Enter\"", output, StringComparison.Ordinal);
        Assert.Contains("16260 label \"Battle open!\"", output, StringComparison.Ordinal);
        Assert.Contains("window 16350 WorldBossResultWindow  16350\n  16351 button \"Lobby\"", output, StringComparison.Ordinal);
        Assert.Contains("15410 button \"Enter\"", output, StringComparison.Ordinal);
        Assert.Contains("window 15500 RubyDungeonResultWindow", output, StringComparison.Ordinal);

        var requests = output.Split('\n').Where(l => l.StartsWith("request main ", StringComparison.Ordinal)).Select(l => l["request main ".Length..]).ToList();
        // This list keeps all main requests in the order sent, not just those about bosses, so
        // that the neighbour of an end command below is the request really sent before it.
        var words = requests.Select(l => l.Split(' ')[0]).ToList();
        // Distinct folds the repeated damage reports into one line as long as their keys are the
        // same; a report with other keys would stand as an extra line and fail.
        Assert.Equal(
            [
                "getguildbossinfo select,UserID,ClanIndex,UserIDLoginKey,LoginKey",
                "startguildboss select,UserID,StageStartCnt,ClanIndex,UserIDLoginKey,LoginKey",
                "reportreducehpguildboss select,UserID,ClanIndex,LastMessageTime,reportAttackPoint,UserIDLoginKey,LoginKey",
                "endguildboss select,UserID,StageStartCnt,ClanIndex,AttackPoint,CurBossHP,UserIDLoginKey,LoginKey",
                "worldbossranking select,UserID,UserIDLoginKey,LoginKey",
                "startworldboss select,UserID,StageStartCnt,VerCheck12,UserIDLoginKey,LoginKey",
                "reportreduceworldbosshp select,UserID,LastMessageTime,reportAttackPoint,UserIDLoginKey,LoginKey",
                "endworldboss select,UserID,CurSelectedChar,StageStartCnt,AttackPoint,PlayTime,UserIDLoginKey,LoginKey",
                "getrubydungeoninfo select,UserID,ClanIndex,UserIDLoginKey,LoginKey",
                "startrubydungeon select,UserID,ClanIndex,UserIDLoginKey,LoginKey",
                "rubydungeonclear select,UserID,ClanIndex,isClear,StageIndex,UserIDLoginKey,LoginKey",
            ],
            requests.Where(l => l.Contains("boss", StringComparison.Ordinal) || l.Contains("ruby", StringComparison.Ordinal)).Distinct());

        // A battle reports about once a game second, the last before its end: the guild boss's 60 s; the world boss
        // meets the plain party of its deck (the inn's first preset), which falls after some 30 to 40 s.
        foreach (var (report, end, least) in new[] { ("reportreducehpguildboss", "endguildboss", 55), ("reportreduceworldbosshp", "endworldboss", 25) })
        {
            // At one report a second, the guild boss's 60 seconds give about 60, inside 55 to 62.
            // The world boss starts from 25, as its battle can end early when the party falls.
            Assert.InRange(words.Count(w => w == report), least, 62);
            // The request just before the end must be the report, so the last damage is sent
            // before the battle is closed.
            Assert.Equal(report, words[words.IndexOf(end) - 1]);
        }
    }
}
