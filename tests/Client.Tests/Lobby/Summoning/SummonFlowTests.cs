/*
 * Follows a summon from its start through the countdown to its arrival and collection, and checks
 * the ways round the wait: the paid skip, the instant summon and summon-all. The state runs from
 * None to Summoning, then to SummonLeftTimeEnd when the time is up, and back to None once the hero
 * is collected. Tests that need an account call SignIn themselves, then touch widgets and Settle,
 * run a summon routine to its end with Finish, or pass a reply straight to a RES_ handler. Wait
 * and Clock.Advance move the time, so no test sits through a real countdown.
 */
using DevServer;

namespace Client.Tests.Lobby.Summoning;

using Client.Core;
using Client.Lobby;
using Client.Lobby.Summoning;
using SummonRows = global::DevServer.Game.Summoning.SummonCommands;

/// <summary>The timed and instant summons against the dev server, on standing clocks that the tests move.</summary>
[Collection("Client")]
public sealed class SummonFlowTests : IDisposable
{
    private readonly SignedInScene _scene = new(SignedInScene.Summoner);

    public void Dispose() => _scene.Dispose();

    private SummonWindowManager Window => Main.m_SummonWindowManager!;

    /// <summary>
    /// The division drops the remainder: 99 gives (49 + 1) * 10000 = 500000 and 100 gives (50 + 1)
    /// * 10000 = 510000. The largest int gives 1073741824 * 10000, which does not fit an int, so
    /// the product has to be worked out as a long.
    /// </summary>
    [Theory]
    [InlineData(0, 10000)]
    [InlineData(1, 10000)]
    [InlineData(99, 500000)]
    [InlineData(100, 510000)]
    [InlineData(int.MaxValue, 10737418240000)]
    public void The_skip_price_is_half_the_time_left_plus_one_times_ten_thousand(int left, long price)
    {
        _scene.Summons.m_LeftSummonTime = left;
        Assert.Equal(price, _scene.Summons.GetNeedGoldCnt());
    }

    [Fact]
    public void A_timed_summon_waits_for_the_stone_shows_its_arrival_and_is_collected()
    {
        _scene.SignIn();
        Assert.Equal((SummonState.None, 5, 2), (_scene.Summons.m_SummonState, _scene.Stone(0).m_CurCnt, _scene.Stone(1).m_CurCnt));
        Window.OpenWindow();
        _scene.Client.Seconds(0.5);

        _scene.Client.Touch(9604);
        _scene.Settle();
        Assert.Equal(("0", 4, SummonState.Summoning), (_scene.Sent("startsummon").Single().Map["SummonGrade"], _scene.Stone(0).m_CurCnt, _scene.Summons.m_SummonState));
        Assert.False(_scene.Client.IsVisible(9604));
        // Half of this stone's 60 seconds pass, so 30 remain and the skip costs (30 / 2 + 1) *
        // 10000 = 160000. That is more gold than the account has, which is why the skip button is
        // disabled below.
        _scene.Wait(30);
        Assert.Equal(("00:00:30", "160000"), (_scene.Client.Label(9705), _scene.Client.Label(9707)));
        Assert.Equal("00 : 00 : 30", _scene.Summons.m_LobbySummonLeftTimeLabel!.Text);
        Assert.False(Main.m_SummoningWindowManager!.m_SkipSummonBtn!.IsEnabled);

        // Makes 61 seconds in all, one past the end, so the countdown has surely run out.
        _scene.Wait(31);
        Assert.Equal(SummonState.SummonLeftTimeEnd, _scene.Summons.m_SummonState);
        Assert.True(_scene.Summons.m_SummonArriveBtnObj!.ActiveSelf && _scene.Summons.m_LobbySummonArriveBtnObj!.ActiveSelf);
        Assert.Equal(1, _scene.Summons.m_LobbySpawnEffect!.PlayCount);
        Assert.False(_scene.Client.IsVisible(9706));

        var heroes = _scene.Roster.Count;
        // Collecting appends the hero to the roster and sets the stone grade back to -1, the value
        // for no running summon. The start button can then show again.
        _scene.Finish(_scene.Summons.Summon());
        Assert.Equal((heroes + 1, SummonState.None, -1), (_scene.Roster.Count, _scene.Summons.m_SummonState, _scene.Summons.m_CurSummonStoneGrade));
        Assert.Same(_scene.Roster[^1], Main.m_CharCardWindow!.m_pCurCharInvenData);
        Assert.True(_scene.Client.IsVisible(9604));
        Assert.False(_scene.Summons.m_SummonArriveBtnObj.ActiveSelf);
    }

    [Fact]
    public void A_skip_pays_by_the_servers_clock_and_collects_the_hero_without_input()
    {
        _scene.SignIn();
        _scene.Finish(_scene.Summons.StartSummon(1));
        // Leaves the stone with so little time that the skip costs 30000. Both 4 and 5 seconds
        // left give that price, since 4 / 2 + 1 and 5 / 2 + 1 are 3, so the label does not hang on
        // the exact second.
        _scene.Wait(295);
        Window.OpenWindow();
        _scene.Client.Seconds(1.1);
        Assert.Equal("30000", _scene.Client.Label(9707));

        var heroes = _scene.Roster.Count;
        // The touch asks for the skip alone. The client then sends the summon request by itself,
        // so the test waits for the state None instead of pressing an arrival button, and the
        // Single below shows that it collects once.
        _scene.Client.Touch(9706);
        _scene.Client.Until(() => _scene.Summons.m_SummonState == SummonState.None, 20, "the hero arrives");
        _scene.Settle();
        Assert.Equal((20000L, heroes + 1), (_scene.Data.m_GoldController.GetValue(), _scene.Roster.Count));
        Assert.Single(_scene.Sent("summon"));
    }

    [Fact]
    public void A_login_shows_nothing_without_a_summon_and_the_arrival_at_once_when_its_time_ran_out_while_away()
    {
        _scene.SignIn();
        _scene.Client.Frames(2);
        Assert.False(_scene.Summons.m_SummonArriveBtnObj!.ActiveSelf || _scene.Summons.m_LobbySummonStoneSprite!.SceneObject.ActiveSelf);
        Assert.Equal(0, _scene.Summons.m_LobbyBitEffect!.PlayCount);

        _scene.Finish(_scene.Summons.StartSummon(0));
        // Puts the time an hour on, far past the 60 seconds of stone 0, and runs no frame before
        // the second sign-in. The arrival can therefore come from the new login alone, and its
        // effect has to play exactly once.
        _scene.Clock.Advance(TimeSpan.FromSeconds(3600));
        _scene.SignIn(_scene.SignInId);
        _scene.Client.Frames();
        Assert.Equal(SummonState.SummonLeftTimeEnd, _scene.Summons.m_SummonState);
        Assert.True(_scene.Summons.m_SummonArriveBtnObj.ActiveSelf);
        Assert.Equal(1, _scene.Summons.m_LobbySpawnEffect!.PlayCount);
    }

    [Fact]
    public void Instant_prices_come_from_the_stone_and_summon_all_sends_the_smaller_count_but_tests_every_free_place()
    {
        _scene.SignIn();
        // Forty heroes leave ten of the fifty places. The single price is 60 / 2 + 1 = 31 and the
        // summon-all price is 31 * 10 for each free place, 3100 for ten, although there are three
        // stones.
        _scene.FillRoster(40);
        _scene.Stone(0).m_CurCnt = 3;
        Window.OpenWindow();
        Assert.Equal(("31", "3,100"), (_scene.Client.Label(9607), _scene.Client.Label(9622)));

        // One gold short for ten places but far more than the 930 that three heroes would come to,
        // so the refusal proves that the gold test counts free places and not stones.
        _scene.Data.m_GoldController.SetValue(3099);
        _scene.Client.Touch(9620);
        Assert.Empty(_scene.Sent("instantsummonall"));
        Assert.Contains(ErrorList.GetErrorText(125), _scene.Notices);

        _scene.Data.m_GoldController.SetValue(3100);
        _scene.Client.Touch(9620);
        _scene.Settle();
        // The count sent is the smaller of three stones and ten places, which takes the roster
        // from 40 to 43.
        Assert.Equal("3", _scene.Sent("instantsummonall").Single().Map["SummonCnt"]);
        Assert.Equal(43, _scene.Roster.Count);
        var shown = Main.m_SummonAllResultWindow!.m_SummonCharList;
        Assert.Equal(3, shown.Count);
        Assert.Equal(shown.Select(h => h.m_CurGrade).OrderDescending(), shown.Select(h => h.m_CurGrade));
        Assert.True(_scene.Client.IsVisible(12500));
    }

    [Fact]
    public void With_the_option_on_a_grade_five_hero_is_locked_as_it_arrives_and_a_grade_four_hero_is_not()
    {
        _scene.SignIn();
        // Set before the heroes arrive, because the lock request is decided as the reply is
        // handled.
        Main.m_OptionWindow!.m_OptionLines[(int)OptionTypeIndex.AutoLock5Grade]!.SetIntValue(1);

        Assert.Equal("1", _scene.Summons.RES_Summon("1", SummonRows.HeroRow("x", 13, 900, 4)));
        Assert.Equal("1", _scene.Summons.RES_Summon("1", SummonRows.HeroRow("x", 2, 901, 5)));
        _scene.Settle();

        var lockRequest = Assert.Single(_scene.Sent("setcharlock"));
        Assert.Equal(("1", "901"), (lockRequest.Map["isLock"], lockRequest.Map["UniqueIndex"]));
    }

    /// <summary>
    /// Pairs each of the five commands with a stopped server and with a reply that cannot be read
    /// in full, for example one with the word "lots" as a value or one whose second row ends after
    /// 903.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "startsummon", "stopped" }, { "skipsummon", "stopped" }, { "summon", "stopped" }, { "instantsummon", "stopped" }, { "instantsummonall", "stopped" },
        { "startsummon", "x`soon`0`1,1&" }, { "skipsummon", "x`0`lots&" }, { "summon", "x`1`2&" },
        { "instantsummon", "x`1`902`3`10`1,x,1`5`0&" }, { "instantsummonall", "x`5`10`9,9&1`903&" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_stopped_server_or_a_garbage_reply_changes_no_stone_hero_or_counter(string command, string reply)
    {
        _scene.SignIn();
        var address = _scene.MainLayer.url;
        if (reply == "stopped")
        {
            _scene.MainLayer.url = "http://127.0.0.1:9/";
        }
        else
        {
            // Result 1 is the success code, so the handler goes on to read the broken row instead
            // of stopping at the result.
            _scene.Answer(command, "1", reply);
        }

        // Taken before the routine runs and compared by value afterwards, so a reply applied in
        // part, such as a stone spent without a hero, fails the test.
        var before = (_scene.Stone(0).m_CurCnt, _scene.Roster.Count, _scene.Data.m_GoldController.GetValue(), _scene.Data.m_JewelController.GetValue(), _scene.Data.m_7GradeFixGaugeValue, _scene.Summons.m_SummonState);
        // The routines are started directly and not through the buttons, so skip and summon run
        // here although no summon has been started.
        var routine = command switch
        {
            "startsummon" => _scene.Summons.StartSummon(0),
            "skipsummon" => _scene.Summons.SkipSummon(),
            "summon" => _scene.Summons.Summon(),
            "instantsummon" => _scene.Summons.InstantSummon(0, -1),
            _ => _scene.Summons.InstantSummonAll(0, 2),
        };
        _scene.Finish(routine);
        _scene.MainLayer.url = address;

        Assert.Equal(before, (_scene.Stone(0).m_CurCnt, _scene.Roster.Count, _scene.Data.m_GoldController.GetValue(), _scene.Data.m_JewelController.GetValue(), _scene.Data.m_7GradeFixGaugeValue, _scene.Summons.m_SummonState));
        Assert.False(Main.m_CharCardWindow!.m_isVisible);
    }

    [Fact]
    public void Result_two_changes_nothing_and_shows_nothing_and_result_zero_shows_an_empty_notice()
    {
        _scene.SignIn();
        var heroes = _scene.Roster.Count;
        // The five handlers get the same filled row with result 2. A handler that applied it in
        // spite of the result could change one of the values checked below.
        foreach (var handler in new Func<string, string, string>[] { _scene.Summons.RES_StartSummon, _scene.Summons.RES_SkipSummon, _scene.Summons.RES_Summon, _scene.Summons.RES_InstantSummon, _scene.Summons.RES_InstantSummonAll })
        {
            Assert.Equal("2", handler("2", "x`1`900`5`10`9,9,9,9,9`5`50&"));
        }

        Assert.Equal((heroes, 5, 0), (_scene.Roster.Count, _scene.Stone(0).m_CurCnt, _scene.Data.m_7GradeFixGaugeValue));
        Assert.Empty(_scene.Notices);
        // Result 0 puts the reply's text into a notice, and an empty text still makes one.
        _scene.Summons.RES_Summon("0", string.Empty);
        Assert.Equal([string.Empty], _scene.Notices);
    }
}
