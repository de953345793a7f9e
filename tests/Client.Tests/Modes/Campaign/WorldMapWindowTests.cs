/*
 * Exercises the world map in a signed-in scene: which difficulty tab it opens on, how area icons
 * are marked, how touches move and scale it, and how the elite clear reward is claimed. Tabs and
 * icons are worked out from the highest clear when the map opens, so that value and the elite
 * switch are set before OpenWindow. Gestures are raw touches with frames run between them, and
 * Pinch wraps the two-finger case. The reward is tested both by handing replies to the map and by
 * a real claim to the dev server.
 */
using System.Numerics;
using Client.Tests.DevServer;
using Platform.Rendering;

namespace Client.Tests.Modes.Campaign;

using Client.Core;
using Client.Modes.Campaign;
using Client.Stage;

/// <summary>The world map: tabs and locks from the highest clear, area icons, the elite level, drag and pinch.</summary>
[Collection("Client")]
public sealed class WorldMapWindowTests : IClassFixture<DevServerFixture>, IDisposable
{
    private readonly SignedInScene _s;

    public WorldMapWindowTests(DevServerFixture server) => _s = new SignedInScene(server, SignedInScene.CampaignVeteran);

    /// <summary>
    /// Columns are the highest clear, the tab opened and the number of open tabs. A difficulty
    /// spans 140 stages and the next stage decides: 138 gives 139 / 140 = 0, 139 gives 140 / 140 =
    /// 1, and 279 gives 280 / 140 = 2. The open tabs number one more than the tab's index.
    /// </summary>
    public static TheoryData<int, int, int> Clears => new()
    {
        { 138, 0, 1 },
        { 139, 1, 2 },
        { 270, 1, 2 },
        { 278, 1, 2 },
        { 279, 2, 3 },
        { 559, 4, 5 },
    };

    public void Dispose() => _s.Dispose();

    [Theory]
    [MemberData(nameof(Clears))]
    public void The_map_opens_on_the_difficulty_of_the_next_stage_with_the_tabs_up_to_it_open(int cleared, int tab, int open)
    {
        _s.Cleared(cleared);
        _s.Map.OpenWindow();

        // The reward level follows the tab, so a claim made right after opening is for the
        // difficulty on screen.
        Assert.Equal(tab, _s.Map.m_EliteClearRewardLevel);
        for (var d = 0; d < WorldMapWindow.Difficulties; d++)
        {
            Assert.Equal(d == tab, _s.Map.m_DiffBtnsRoot[d]!.ActiveSelf);
            Assert.Equal(d < open, _s.Map.m_DiffBtns[d]!.IsEnabled);
            Assert.Equal(d >= open, _s.Map.m_DiffBtnsLockObj[d]!.ActiveSelf);
        }

        // The first toggle must not stay checked when the map opens on a later tab.
        Assert.Equal(tab == 0, _s.Map.m_DiffBtnsToggle[0]!.Value);
    }

    [Fact]
    public void With_stage_24_cleared_the_first_two_areas_are_marked_the_third_is_current_and_the_rest_locked()
    {
        _s.Cleared(24);
        _s.Map.OpenWindow();
        var icons = _s.Map.m_WorldMapIcons;

        // The next stage is 25, in area 25 / 10 = 2. Despite its name, m_EnterableDiffSprite marks
        // the areas already passed. The current area has neither this mark nor a lock.
        Assert.All(icons.Take(2), i => Assert.Equal((true, false), (i!.m_EnterableDiffSprite!.ActiveSelf, i.m_LockObj2!.ActiveSelf)));
        Assert.Equal((false, false), (icons[2]!.m_EnterableDiffSprite!.ActiveSelf, icons[2]!.m_LockObj2!.ActiveSelf));
        Assert.All(icons.Skip(3), i => Assert.Equal((false, true), (i!.m_EnterableDiffSprite!.ActiveSelf, i.m_LockObj2!.ActiveSelf)));
        // There may be more icons than areas, and an icon without an area has no table row.
        Assert.Equal(_s.Tables.m_WMT!.Length, icons.Count(i => i!.m_pWMT is not null));

        // A locked area's list opens too, every stage locked.
        _s.Client.Touch(9225);
        Assert.Equal(5, _s.List.m_pCurWMT!.m_Index);
        Assert.All(_s.List.m_SlotList, slot => Assert.False(slot!.m_isEnterable));
    }

    [Fact]
    public void In_the_elite_copy_an_icon_shows_the_elite_level_coloured_from_the_plain_level()
    {
        var area = _s.Tables.Find_WMT_Table(6)!;
        // The plain level is set to a known 100. The label shows the elite level, 590, but its
        // colour must be the one for 100.
        area.m_EnterMinLevel = 100;
        _s.Room.SetEliteNormalDungeon(true);
        _s.Map.OpenWindow();

        var label = _s.Map.m_WorldMapIcons[6]!.m_NameLabel!;
        Assert.StartsWith("Lv.590\n", label.Text, StringComparison.Ordinal);
        Assert.Equal((Color)CommonFuctions.GetLevelDiffEnemyLevelColor(100), label.Color);
        Assert.True(_s.Map.m_EliteClearRewardBtnObj!.ActiveSelf);
        Assert.False(_s.Map.m_NormalMapBG[0]!.ActiveSelf);
    }

    [Fact]
    public void A_pinch_zooms_within_its_bounds_and_nothing_moves_while_the_stage_list_is_open()
    {
        _s.Map.OpenWindow();
        _s.Client.Frames(2);
        var drag = _s.Engine.Scene.FindAll<MapDragAndScaleManager>().Single();
        var input = _s.Engine.Input;

        // The fingers start together and end 4000 apart, far more than the zoom range needs, so
        // the scale has to stop exactly at its bound. The next pinch does the same the other way.
        Pinch(input, 0f, 4000f);
        Assert.Equal(MapDragAndScaleManager.MaxScale, drag.m_fCurScale);
        Pinch(input, 4000f, 0f);
        Assert.Equal(MapDragAndScaleManager.MinScale, drag.m_fCurScale);
        Assert.Equal(new Vector3(1f, 1f, 1f), drag.m_ScaleCenter!.LocalScale);

        // One finger drags the map by the way it moves.
        _s.Client.Seconds(0.2);
        var before = drag.m_MoveCenter!.Position;
        // The finger goes from x 500 to 700, so the map's centre must move to a larger x.
        input.TouchDown(1, new Vector2(500f, 300f));
        _s.Client.Frames();
        input.TouchMove(1, new Vector2(700f, 300f));
        _s.Client.Frames();
        input.TouchUp(1);
        _s.Client.Frames();
        Assert.True(drag.m_MoveCenter.Position.X > before.X);

        _s.Client.Touch(9222);
        Assert.True(_s.List.m_isVisible);
        // Scale and place are recorded after the list has opened, so the pinch and the drag that
        // follow are the only things that could change them.
        var (scale, place) = (drag.m_fCurScale, drag.m_MoveCenter.Position);
        Pinch(input, 0f, 4000f);
        input.TouchDown(1, new Vector2(500f, 300f));
        _s.Client.Frames();
        input.TouchMove(1, new Vector2(900f, 300f));
        _s.Client.Frames();
        input.TouchUp(1);
        _s.Client.Frames();
        Assert.Equal((scale, place), (drag.m_fCurScale, drag.m_MoveCenter.Position));
    }

    /// <summary>
    /// In a successful reply the second column is the reset count, so 1`3&amp; gives 3. Codes 3 and
    /// 5 each have their own notice, and code 0 adds none.
    /// </summary>
    [Theory]
    [InlineData("1", "1`3&", 3, FixedTexts.EliteClearRewardGiven)]
    [InlineData("3", "", 0, FixedTexts.EliteClearNeedsAllStages)]
    [InlineData("5", "", 0, FixedTexts.EliteClearRewardTaken)]
    [InlineData("0", "", 0, null)]
    public void The_elite_clear_reward_reply_tells_each_outcome(string result, string payload, int resets, string? notice)
    {
        // Starting from zero makes the expected count the reply's own number.
        _s.Data.m_iLevelBonusResetCnt = 0;
        var shown = _s.Notices.Count;
        _s.Map.RES_eliteclearreward(result, payload);

        Assert.Equal(resets, _s.Data.m_iLevelBonusResetCnt);
        if (notice is null)
        {
            Assert.Equal(shown, _s.Notices.Count);
        }
        else
        {
            Assert.Equal(notice, _s.Notices[^1]);
        }
    }

    [Fact]
    public void The_reward_button_claims_the_difficulty_of_the_tab_chosen()
    {
        _s.Room.SetEliteNormalDungeon(true);
        // In Clears, 559 opens five tabs and lands on tab 4. The level 2 sent later therefore
        // comes from the tab touched and not from the one the map opened on.
        _s.Cleared(559);
        _s.Map.OpenWindow();
        _s.Client.Touch(1582);
        _s.Client.Touch(9296);
        _s.Client.Until(() => _s.SentMaps("eliteclearreward").Count == 1, 5, "the claim");
        _s.Client.Frames(3);

        Assert.Equal("2", _s.SentMaps("eliteclearreward")[0]["level"]);
        // The dev server turns this claim down, so its notice also shows that the reply came back
        // and was handled.
        Assert.Equal(FixedTexts.EliteClearNeedsAllStages, _s.Notices[^1]);
    }

    /// <summary>
    /// Holds finger 1 at x 100 and moves finger 2 from 100 + from to 100 + to, so the arguments are
    /// the finger distances before and after. The frame between press and move lets the map see the
    /// starting distance. Lifting both fingers and running one more frame keeps them out of the
    /// next gesture.
    /// </summary>
    private void Pinch(Platform.Input.InputState input, float from, float to)
    {
        input.TouchDown(1, new Vector2(100f, 300f));
        input.TouchDown(2, new Vector2(100f + from, 300f));
        _s.Client.Frames();
        input.TouchMove(2, new Vector2(100f + to, 300f));
        _s.Client.Frames();
        input.TouchUp(1);
        input.TouchUp(2);
        _s.Client.Frames();
    }
}
