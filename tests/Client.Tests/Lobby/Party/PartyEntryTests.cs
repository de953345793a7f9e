/*
 * Presses the enter button of the party window for one battle kind after another and looks at the
 * notices and message boxes that follow. The constructor signs in, places one hero and sets a
 * stage, an area and no clan, so a row of Cases only has to change what its own rule reads. The
 * test applies that change, sets the kind, presses, and then compares the notice and the question.
 * A separate theory removes the hero again and expects the same refusal whatever the kind.
 */
using Client.Tests.DevServer;

namespace Client.Tests.Lobby.Party;

using Client.Modes.Competitive;
using Client.Modes.Competitive.Pvp;
using Client.Social.Friends;
using Client.Stage;
using Client.Ui;

/// <summary>The enter button's rule for each battle kind: refusal, price, question and hand-over.</summary>
[Collection("Client")]
public sealed class PartyEntryTests : IClassFixture<DevServerFixture>, IDisposable
{
    private readonly SignedInScene _s;

    public PartyEntryTests(DevServerFixture server)
    {
        _s = new SignedInScene(server, SignedInScene.PartyPlayer);
        // Without a hero in position 0 the empty-party refusal would come first, and no case would
        // reach the rule of its own kind.
        _s.Heroes.SetCharacter(0, _s.Heroes.m_CharInven[0], true);
        // The window is never opened here, so the stage and area rows that opening would supply
        // are set by hand.
        _s.Window.m_pSST = _s.StageOfArea(0);
        _s.Window.m_pWMT = _s.Tables.Find_WMT_Table(0);
        // Starts without a clan. The clan cases that need to get past this check set index 4
        // themselves.
        _s.Data.m_UserInfo.m_MyClanIndex = -1;
    }

    /// <summary>
    /// Columns are the failure label, the kind, the set-up, the expected notice, the question type
    /// and a piece of its text; null in both the notice and the question column means the press
    /// brings up neither. Infinity dungeon and test tower charge 100 × (attacks + 1), so 2 attacks
    /// cost 300 and 1 attack costs 200. World boss and the DPS battles charge 100 × attacks, so 0
    /// attacks ask at 0 rubies and 50 attacks cost 5000. The guild boss is priced from the
    /// territory window's m_iAttackPrice, hence 9 gold against 10 is refused.
    /// </summary>
    public static TheoryData<string, StageType, Action<SignedInScene>, string?, GameMessageType?, string?> Cases => new()
    {
        { "infinity, no attacks yet", StageType.InfinityDungeon, s => Jewels(s, 100), null, GameMessageType.EnterInfinityDungeon, "100 rubies" },
        { "infinity, two attacks", StageType.InfinityDungeon, s => { Jewels(s, 300); Main.m_InfinityDungeonWindow!.m_InfinityDungeonBossData.m_AttackCnt = 2; }, null, GameMessageType.EnterInfinityDungeon, "300 rubies" },
        { "infinity, a ruby short", StageType.InfinityDungeon, s => Jewels(s, 99), "Not enough rubies (100 needed).", null, null },
        { "world boss, no attacks: asks at 0", StageType.WorldBoss, s => Jewels(s, 0), null, GameMessageType.EnterWorldBoss, "0 rubies" },
        { "world boss, three attacks", StageType.WorldBoss, s => { Jewels(s, 300); Main.m_WorldBossWindow!.m_WorldBossData.m_AttackCnt = 3; }, null, GameMessageType.EnterWorldBoss, "300 rubies" },
        { "max DPS, 50 attacks and 5000 rubies", StageType.MaxDPSBattle, s => { Jewels(s, 5000); Main.m_MaxDPSBattleWindow!.m_MaxDPSBattleBossData.m_AttackCnt = 50; }, null, GameMessageType.EnterMaxDPSBattle, "5000 rubies" },
        { "max DPS, 49 rubies short", StageType.MaxDPSBattle, s => { Jewels(s, 4951); Main.m_MaxDPSBattleWindow!.m_MaxDPSBattleBossData.m_AttackCnt = 50; }, "Not enough rubies (5000 needed).", null, null },
        { "average DPS", StageType.AvgDPSBattle, s => { Jewels(s, 100); Main.m_AvgDPSBattleWindow!.m_AvgDPSBattleBossData.m_AttackCnt = 1; }, null, GameMessageType.EnterAvgDPSBattle, "100 rubies" },
        { "day dungeon asks", StageType.DayDungeon, _ => { }, null, GameMessageType.EnterDayDungeon, "Enter today's day dungeon?" },
        { "test tower, its own price", StageType.TestTower, s => { Jewels(s, 200); Main.m_TestTowerWindow!.m_TestTowerBossData.m_AttackCnt = 1; }, null, GameMessageType.EnterTestTower, "200 rubies" },
        { "test tower, too few rubies", StageType.TestTower, s => Jewels(s, 99), "Not enough rubies.", null, null },
        { "ruby dungeon, 3 medals", StageType.RubyDungeon, s => s.Data.m_MedalController.m_iValue = 3, null, null, null },
        { "ruby dungeon, 2 medals", StageType.RubyDungeon, s => s.Data.m_MedalController.m_iValue = 2, "메달이 부족합니다.", null, null },
        { "territory without a clan", StageType.Azit, _ => { }, "You need to join a clan first.", null, null },
        { "territory without its gold", StageType.Azit, s => { s.Data.m_UserInfo.m_MyClanIndex = 4; Main.m_AzitInfoWindow!.m_iAttackPrice = 10; s.Data.m_GoldController.m_iValue = 9; }, "Not enough gold.", null, null },
        { "guild boss without a clan", StageType.GuildBoss, _ => { }, "You need to join a clan first.", null, null },
        { "guild boss takes the territory price", StageType.GuildBoss, s => { s.Data.m_UserInfo.m_MyClanIndex = 4; Main.m_AzitInfoWindow!.m_iAttackPrice = 10; s.Data.m_GoldController.m_iValue = 9; }, "Not enough gold.", null, null },
        { "server battle without a clan", StageType.ServerBattle, _ => { }, "Only registered clans can take part.", null, null },
        { "server battle, clan not registered", StageType.ServerBattle, s => s.Data.m_UserInfo.m_MyClanIndex = 4, "Only registered clans can take part.", null, null },
        { "private territory needs no clan", StageType.PrivateAzit, _ => { }, null, null, null },
        { "five-win battle, not registered", StageType.Server5WinBattle, _ => { }, "You are not registered.", null, null },
        { "PvP while holding a seat", StageType.PVP, s => Main.m_PvPWindow!.m_NewPVPCharSlot[0] = Seat(s.Data.m_UserInfo.m_ID!), null, null, null },
        { "PvP within the cool-down", StageType.PVP, s => Main.m_PvPWindow!.SetElapsed(1000), "You must wait before your next attack.", null, null },
        { "elite boss, tenth entry made", StageType.Normal, s => { Main.m_Stage!.m_isEliteDungeon = true; s.Window.m_pWMT!.m_TodayEliteDungeonEnterCnt = 10; }, null, null, null },
        { "a kind past the last", (StageType)17, _ => { }, null, null, null },
    };

    /// <summary>
    /// Taken from the enum itself, so a newly added kind is tested for the empty party without an
    /// edit here.
    /// </summary>
    public static TheoryData<StageType> AllKinds => [.. Enum.GetValues<StageType>()];

    public void Dispose()
    {
        // The elite boss row raises this flag on the stage held by the static Main, so it is
        // lowered whichever case ran, before the scene is disposed.
        Main.m_Stage!.m_isEliteDungeon = false;
        _s.Dispose();
    }

    [Theory]
    [MemberData(nameof(AllKinds))]
    public void An_empty_party_is_refused_for_every_kind(StageType kind)
    {
        // Takes back the hero that the constructor placed, leaving the party empty.
        _s.Heroes.SetCharacter(0, null, false);
        _s.Window.m_StageType = kind;

        _s.Window.ClickEnterStage();

        Assert.Equal(["Your party has no heroes."], _s.NoticesBesidesRating);
        // The refusal has to come before any price question, so no box may be open.
        Assert.Empty(_s.Boxes);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_kind_refuses_asks_or_hands_over(string why, StageType kind, Action<SignedInScene> given, string? notice, GameMessageType? question, string? questionText)
    {
        // The set-up runs after the constructor and before the press, so its values override the
        // defaults made there.
        given(_s);
        _s.Window.m_StageType = kind;

        _s.Window.ClickEnterStage();

        // Compares the whole notice list, so an extra notice fails as well as a missing one, and a
        // null notice demands an empty list. The message adds the case label and the notices
        // really shown, since the theory row alone says little.
        Assert.True((notice is null ? [] : new[] { notice }).SequenceEqual(_s.NoticesBesidesRating), why + ": " + string.Join(" / ", _s.NoticesBesidesRating));
        if (question is null)
        {
            Assert.Empty(_s.Boxes);
            return;
        }

        // Exactly one box may open; a press that asked twice would fail here.
        var box = Assert.Single(_s.Boxes);
        Assert.Equal(question, box.WindowType);
        // Only a fragment is compared, which leaves the rest of the question's wording free to
        // change.
        Assert.Contains(questionText!, box.exp, StringComparison.Ordinal);
    }

    private static void Jewels(SignedInScene s, long value) => s.Data.m_JewelController.m_iValue = value;

    /// <summary>
    /// A seat counts as the player's own when its user ID equals the signed-in one, so the case
    /// passes that ID in.
    /// </summary>
    private static NewPVPCharSlot Seat(string userId) => new() { m_UserData = new FriendData { m_UserID = userId } };
}
