/*
 * Drives the hero panel against a running sample server and checks both the keys that arrive there
 * and the changes the replies make to the client. InitializeAsync starts the server, logs in,
 * builds the scene on that session and loads the roster before a test begins. A test then opens
 * one of two owned heroes, with unique index 5 or 6, presses a button, answers a box where one is
 * asked, and reads the last recorded request through Keys. Finish waits until the client's request
 * layer is free, so that the reply has been handled before the state is compared.
 */
using System.Collections;
using Client.Tests.DevServer.Game;
using DevServer;
using DevServer.Game;
using DevServer.Game.Heroes;
using Platform.Scene;

namespace Client.Tests.Heroes.Cards;

using Client.Data;
using Client.Heroes;

/// <summary>The panel's requests against the sample game's veteran account: the keys the server records and what the replies change.</summary>
[Collection("Client")]
public sealed class HeroRequestTests : IAsyncLifetime
{
    private SampleGameServer _game = null!;
    private HeroScene _s = null!;

    private CharInvenData Grown => _s.Roster.FindInvenChar(5)!;

    private CharInvenData HalfGrown => _s.Roster.FindInvenChar(6)!;

    /// <summary>
    /// The order matters: the scene needs the session, the wallets and piece counts come from the
    /// login row or the fixed jewel amount, and the roster is fetched through the scene's own
    /// request.
    /// </summary>
    public async Task InitializeAsync()
    {
        _game = await SampleGameServer.StartAsync(new GameOptions { ExistingNickname = "Tester", Veteran = true });
        var session = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        _s = new HeroScene(_game, session);
        _s.User.m_GoldController.SetValue(long.Parse(session.LoginRow[16], System.Globalization.CultureInfo.InvariantCulture));
        // The hero card's jewel figures start from the card's own share, whatever the other shares add.
        _game.Server.WithState(s => s.Get<AccountBook>().OfUserId(session.UserId)!.Jewels = VeteranHeroes.Jewels);
        // The client gets the same amount that was just written to the server's account, so both
        // sides start equal and later balances can be compared exactly.
        _s.User.m_JewelController.SetValue(VeteranHeroes.Jewels);
        _s.Tables.LoadCharCardStateServerData(session.LoginRow[28]);
        Run(Main.m_CharacterManager!.REQ_GetCharInven());
        // The roster request is wiped from the record so that lookups in the tests find only what
        // the tests sent.
        _game.Server.Requests.Clear();
    }

    public async Task DisposeAsync()
    {
        // The scene goes first because it still talks to the server.
        _s.Dispose();
        await _game.DisposeAsync();
    }

    [Fact]
    public void Lock_storehouse_skill_and_master_requests_carry_their_keys_and_their_replies_change_the_hero()
    {
        var hero = Grown;
        _s.Open(hero);
        Assert.Equal(("+3 Seren", "MAX", "80/10"), (_s.Client.Label(9430), _s.Client.Label(9434), _s.Client.Label(9441)));

        _s.Client.Touch(9414);
        Assert.Equal(("1", "5"), Keys("setcharlock", "isLock", "UniqueIndex"));
        Assert.Equal(1, hero.m_isLock);

        // Gold and price are read before the press, since the reply raises the level and the panel
        // then shows the next price.
        var gold = _s.User.m_GoldController.GetValue();
        var price = _s.Panel.m_SkillLevelUpSlot_10!.m_LevelUpPrice;
        _s.Client.Touch(9413);
        Assert.Equal(("10", "5"), Keys("skilllevelup", "LevelUpValue", "TargetCharUniqueIndex"));
        // Skill level 1 plus 10 gives 11, and the label shows the level that one more step would
        // reach, 12.
        Assert.Equal((11, gold - price), (hero.m_SkillLevel, _s.User.m_GoldController.GetValue()));
        Assert.Equal("Lv.12", _s.Client.Label(9411));

        _s.Client.Touch(9406);
        // Keys returns a pair, so a request with one key of interest names it twice and uses the
        // first item.
        Assert.Equal("18", Keys("setmasterchar", "CharIndex", "CharIndex").Item1);
        Assert.Equal(18, _s.User.m_UserInfo.m_CurExpCharTableIndex);

        // Storing sets the lock state to 2, and bringing the hero back sends and sets 1, so one
        // field holds both the lock and the storehouse state.
        _s.Panel.ClickGoStoreHouseBtn();
        Finish();
        Assert.Equal(2, hero.m_isLock);
        _s.Panel.ClickGoInnBtn();
        Finish();
        Assert.Equal(("1", "5"), Keys("setcharstore", "isLock", "UniqueIndex"));
        Assert.Equal(1, hero.m_isLock);
    }

    [Fact]
    public void Passive_change_upgrade_and_both_resets_reach_the_hero_whose_button_was_pressed()
    {
        // Two questions for different heroes are left open together. They are answered in the
        // order they were asked, and each must keep its own hero even though the card shows hero 5
        // by then.
        _s.Open(HalfGrown);
        _s.Panel.ClickChangePassiveBtn();
        _s.Open(Grown);
        _s.Panel.ClickChangePassiveBtn();
        _s.Yes();
        _s.Yes();
        Assert.Equal(["6", "5"], _game.Server.Requests.Of(ServerLayer.Main, "changepassive").Select(r => r.Map["UniqueIndex"]));
        Assert.NotEqual(-1, Grown.m_PassiveIndex);
        Assert.Equal(10_000, _s.User.m_JewelController.GetValue());

        // An upgrade asked for after another hero's change still raises the hero it was asked for.
        var passive = HalfGrown.m_PassiveIndex;
        // The upgrade is asked for hero 5 and the change for hero 6 afterwards. The first Yes runs
        // the upgrade and spends the remaining 10,000 jewels, so the second finds none and leaves
        // hero 6's passive as it was.
        _s.Open(Grown);
        _s.Panel.ClickPassiveLevelUpBtn();
        _s.Open(HalfGrown);
        _s.Panel.ClickChangePassiveBtn();
        _s.Yes();
        Assert.Equal("5", Assert.Single(_game.Server.Requests.Of(ServerLayer.Main, "passiveupgrade")).Map["UniqueIndex"]);
        Assert.Equal(0, _s.User.m_JewelController.GetValue());
        _s.Yes();
        Assert.Equal("Not enough rubies.", _s.Notices[^1]);
        Assert.Equal(passive, HalfGrown.m_PassiveIndex);

        _s.Open(Grown);
        _s.Panel.ClickResetPassiveBtn();
        _s.Yes();
        // Enough pieces are owned, so the reroll takes 10 of the 80 and no jewels; the passive
        // index returns to -1, which means none.
        Assert.Equal(("18", "10"), Keys("passivereset", "iCharCardIndex", "iNeedPieceCnt"));
        Assert.Equal((-1, 70), (Grown.m_PassiveIndex, Grown.pCHT!.m_CharCardCnt));
        Assert.Equal("70/10", _s.Client.Label(9441));
    }

    [Fact]
    public void A_hero_from_pieces_and_a_jewel_reroll_carry_their_keys_and_spend_what_the_server_says()
    {
        _s.Open(Grown);
        // The new hero is expected to get the unique index after the highest one in the roster, so
        // this is worked out before the request.
        var next = _s.Roster.m_CharInven.Max(h => h.m_UniqueIndex) + 1;
        _s.Client.Touch(9426);
        Assert.Equal(("18", "7"), Keys("getcardchar", "CardIndex", "CardGrade"));
        var made = _s.Card.m_pCurCharInvenData!;
        // All 80 pieces are spent, and the card has moved on to the new hero, the same object that
        // the roster holds.
        Assert.Equal((18, next, 0), (made.m_CharIndex, made.m_UniqueIndex, made.pCHT!.m_CharCardCnt));
        Assert.Same(made, _s.Roster.FindInvenChar(next));

        _s.Open(HalfGrown);
        _s.Panel.ClickResetPassiveBtn();
        _s.Yes();
        // Kind 19 has too few pieces, so the jewel command is sent instead, still with the piece
        // count from which its price follows.
        Assert.Equal(("19", "10"), Keys("passiverubyreset", "iCharCardIndex", "iNeedPieceCnt"));
        Assert.Equal((-1, 15_000L), (HalfGrown.m_PassiveIndex, _s.User.m_JewelController.GetValue()));
    }

    [Fact]
    public void A_skill_press_on_the_storehouse_panel_raises_that_panels_hero_not_the_inns()
    {
        // Both panels are live at once, each registered with its own window, so a reply routed to
        // the wrong one would raise hero 5 instead of hero 6.
        var inn = Main.m_INNWindowManager!.m_CharCardInfoSlot = Panel("inn panel");
        var store = Main.m_StoreHouseWindow!.m_CharCardInfoSlot = Panel("storehouse panel");
        inn.SetData(Grown);
        store.SetData(HalfGrown);

        store.ClickSkillLevelUp1();
        Finish();

        Assert.Equal("6", Keys("skilllevelup", "TargetCharUniqueIndex", "TargetCharUniqueIndex").Item1);
        Assert.Equal((2, 1), (HalfGrown.m_SkillLevel, Grown.m_SkillLevel));
        Assert.Equal("Lv.3", store.m_SkillLevelLabel!.Text);
    }

    [Fact]
    public void A_failed_transfer_or_a_garbage_reply_changes_nothing_and_the_next_request_goes_through()
    {
        // The real handler is saved before it is replaced, because the third answer in the queue
        // has to be a genuine one.
        Assert.True(_game.Server.Commands.TryGet(ServerLayer.Main, "skilllevelup", out var real));
        // The answers are used up one per request: an exception, a malformed row, then the real
        // handler. A fourth request would find the queue empty and throw.
        var answers = new Queue<CommandHandler>([(_, _) => throw new InvalidOperationException("down"), (_, _) => CommandReply.Ok("u`5`level`1&"), real]);
        _game.Server.Register(ServerLayer.Main, "skilllevelup", (request, state) => answers.Dequeue()(request, state));
        var gold = _s.User.m_GoldController.GetValue();
        _s.Open(Grown);

        _s.Client.Touch(9412);
        // Waiting here shows that the layer becomes free again after a failure; otherwise the next
        // press would meet a request still under way.
        Finish();
        _s.Client.Touch(9412);
        Finish();
        Assert.Equal((1, gold), (Grown.m_SkillLevel, _s.User.m_GoldController.GetValue()));

        _s.Client.Touch(9412);
        Finish();
        Assert.Equal(2, Grown.m_SkillLevel);
        Assert.True(_s.User.m_GoldController.GetValue() < gold);
    }

    /// <summary>
    /// Reads the latest request of that command and fails if none was recorded.
    /// </summary>
    private (string?, string?) Keys(string command, string first, string second)
    {
        var map = _game.Server.Requests.Of(ServerLayer.Main, command)[^1].Map;
        return (map[first], map[second]);
    }

    /// <summary>
    /// Starts the routine on the scene's Main component, as the game's own routines need a host,
    /// and fails the test if it has not ended within the limit.
    /// </summary>
    private void Run(IEnumerator routine)
    {
        var started = _s.Engine.Scene.Find("Main")!.GetComponent<Main>()!.StartRoutine(routine)!;
        _s.Client.Until(() => started.IsDone, 20, "the request ends");
    }

    private void Finish() => _s.Client.Until(() => !Main.m_PHPServerLayer!.isSending(), 20, "the layer is free");

    /// <summary>
    /// Builds a panel with the skill label and the two skill buttons only, which is enough for a
    /// skill press but not for handlers that need other parts.
    /// </summary>
    private CharCardInfoSlot Panel(string name)
    {
        var root = _s.Engine.Scene.CreateObject(name);
        var panel = root.AddComponent<CharCardInfoSlot>();
        panel.m_SkillLevelLabel = _s.Engine.Scene.CreateObject("skill level", root).AddComponent<Platform.Ui.Label>();
        panel.m_SkillLevelUpSlot_1 = _s.Engine.Scene.CreateObject("skill +1", root).AddComponent<SkillLevelUpSlot>();
        panel.m_SkillLevelUpSlot_10 = _s.Engine.Scene.CreateObject("skill +10", root).AddComponent<SkillLevelUpSlot>();
        return panel;
    }
}
