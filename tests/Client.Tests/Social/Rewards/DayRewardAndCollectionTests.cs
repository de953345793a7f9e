/*
 * Runs the login calendar, the collection frame and the coupon cell inside a signed-in client. The
 * dev server is shared by the class through the fixture, while xUnit builds a new instance, and so
 * a new scene, for each test and disposes it afterwards. Windows are reached through the static
 * Main, which is why the class sits in the Client collection and does not run beside other classes
 * of it. Tests open a window or touch a widget by its number, let client time or frames pass, then
 * read the widgets.
 */
using System.Numerics;
using Client.Tests.DevServer;

namespace Client.Tests.Social.Rewards;

using Client.Data;
using Client.Social.Rewards;

/// <summary>The login calendar's stamps and flourish, the collection frame's tabs and the coupon cell.</summary>
[Collection("Client")]
public sealed class DayRewardAndCollectionTests : IClassFixture<DevServerFixture>, IDisposable
{
    private readonly SignedInScene _s;

    public DayRewardAndCollectionTests(DevServerFixture server) => _s = new SignedInScene(server, SignedInScene.RewardsPlayer);

    public void Dispose() => _s.Dispose();

    private DayRawardWindow Days => Main.m_DayRawardWindow!;

    /// <summary>
    /// Reads the stamp by cell position, which matches the day only while the table has a row for
    /// each day in order.
    /// </summary>
    private bool Stamped(int cell) => Days.m_SlotList[cell]!.m_GetImageSprite!.SceneObject.ActiveSelf;

    [Fact]
    public void Earlier_days_are_stamped_and_todays_stamp_grows_in_then_shakes_once_with_its_sound()
    {
        Days.OpenWindow(3);
        // Day indexes start at 0, so opening on 3 stamps cells 0 to 3 and leaves cell 4 bare.
        Assert.Equal([true, true, true, true, false], Enumerable.Range(0, 5).Select(Stamped));
        var stamp = Days.m_SlotList[3]!.m_GetImageSprite!;
        // Today's stamp begins at double size and fully transparent; this must be read before any
        // client time passes.
        Assert.Equal((2f, 0f), (stamp.SceneObject.LocalScale.X, stamp.Alpha));
        Assert.Equal(("100G", "ui_shop_coin4", "20"), (Days.m_SlotList[0]!.m_ItemNameLabel!.Text, Days.m_SlotList[0]!.m_ItemImageSprite!.SpriteName, Days.m_SlotList[1]!.m_ItemNameLabel!.Text));

        int Swords() => _s.Engine.Audio.Played.Count(e => e.ClipName == "Sword4");
        Assert.Equal(0, Swords());
        // Just over a second ends the growing: the stamp is at full size and opacity, the sound
        // has played once, and a tween still running on it is the shake.
        _s.Client.Seconds(1.05);
        Assert.Equal((1f, 1f), (stamp.SceneObject.LocalScale.X, stamp.Alpha));
        Assert.Equal(1, Swords());
        Assert.True(_s.Engine.Tweens.IsTweening(stamp.SceneObject));
        _s.Client.Seconds(0.3);
        Assert.False(_s.Engine.Tweens.IsTweening(stamp.SceneObject));
        // The shake moves the stamp about, so it has to end exactly where it began or the stamp
        // would stay off centre.
        Assert.Equal(Vector3.Zero, stamp.SceneObject.LocalPosition);
    }

    [Fact]
    public void A_day_no_row_has_stamps_the_rows_below_it_and_animates_none()
    {
        // Indexes 1, 3 and 4 are left out, so cell 1 holds day 2 and cell 2 holds day 5.
        _s.Tables.m_DRT = [new DayRewardTable { m_Index = 0 }, new DayRewardTable { m_Index = 2 }, new DayRewardTable { m_Index = 5 }];
        foreach (var cell in Days.m_SlotList)
        {
            // Stamps are cleared first so that one found later can only come from the opening
            // below.
            cell!.m_GetImageSprite!.SceneObject.SetActive(false);
        }

        Days.OpenWindow(3);
        // Days 0 and 2 are below 3 and get stamped, day 5 does not. The comparison uses the row's
        // index, not the cell's position, and with no row equal to 3 there is no stamp to animate.
        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(Stamped));
        Assert.DoesNotContain(Days.m_SlotList, c => _s.Engine.Tweens.IsTweening(c!.m_GetImageSprite!.SceneObject));
    }

    [Fact]
    public void A_tabless_opening_lands_on_equipment_when_no_list_shows_and_the_quest_button_always_on_trophies()
    {
        var collection = Main.m_CollectionWindow!;
        collection.OpenWindow((int)CollectionWindowOpenType.Trophy);
        Assert.Equal((true, true), (collection.m_TabToggles[5]!.Value, Main.m_AchievementListWindow!.m_isVisible));
        Assert.True(collection.m_bFirstOpen);

        collection.OpenWindow((int)CollectionWindowOpenType.None);
        // Opening without a tab moves from the trophies to the equipment album, whose toggle is at
        // position 1; the trophy toggle is at 5.
        Assert.Equal([false, true, false, false, false, false], collection.m_TabToggles.Select(t => t!.Value));
        Assert.Equal((true, false), (Main.m_EquipListWindow!.m_isVisible, Main.m_AchievementListWindow.m_isVisible));

        collection.OpenWindow((int)CollectionWindowOpenType.None);
        // A second opening without a tab, with the album already up, clears the toggles but leaves
        // the album showing.
        Assert.All(collection.m_TabToggles, t => Assert.False(t!.Value));
        Assert.True(Main.m_EquipListWindow.m_isVisible);

        _s.Client.Touch(15212);
        _s.Client.Frames(2);
        // With the equipment album up, this touch leaves it as the only one of the three lists
        // showing.
        Assert.Equal((true, false, false), (Main.m_EquipListWindow.m_isVisible, Main.m_CharListWindow!.m_isVisible, Main.m_AchievementListWindow.m_isVisible));

        // Closed, the frame takes its lists along; opened again without a tab it shows the equipment album again.
        foreach (var closedOn in new[] { CollectionWindowOpenType.Trophy, CollectionWindowOpenType.Hero })
        {
            collection.OpenWindow((int)closedOn);
            collection.CloseWindow();
            collection.OpenWindow((int)CollectionWindowOpenType.None);
            Assert.Equal([false, true, false, false, false, false], collection.m_TabToggles.Select(t => t!.Value));
            Assert.Equal((true, false, false), (Main.m_EquipListWindow.m_isVisible, Main.m_CharListWindow.m_isVisible, Main.m_AchievementListWindow.m_isVisible));
        }
    }

    [Fact]
    public void A_lists_x_closes_the_frame_with_the_last_list_it_showed()
    {
        var collection = Main.m_CollectionWindow!;
        // The order is frame, hero album, equipment album, trophies, and the expected arrays below
        // follow it.
        bool[] Shown() => [collection.m_isVisible, Main.m_CharListWindow!.m_isVisible, Main.m_EquipListWindow!.m_isVisible, Main.m_AchievementListWindow!.m_isVisible];

        foreach (var (tab, x) in new[] { (CollectionWindowOpenType.Equip, 9903), (CollectionWindowOpenType.Hero, 9103), (CollectionWindowOpenType.Trophy, 7403) })
        {
            collection.OpenWindow((int)tab);
            _s.Client.Touch(x);
            _s.Client.Frames(2);
            Assert.Equal([false, false, false, false], Shown());
        }

        // The equipment album opened from the hero album closes alone: the hero album still shows in the frame.
        collection.OpenWindow((int)CollectionWindowOpenType.Hero);
        // This button in the hero album puts the equipment album up without hiding the hero album,
        // so two lists show at once.
        _s.Client.Touch(9110);
        _s.Client.Frames(2);
        Assert.Equal([true, true, true, false], Shown());
        _s.Client.Touch(9903);
        _s.Client.Frames(2);
        Assert.Equal([true, true, false, false], Shown());
        collection.CloseWindow();
    }

    [Theory]
    [InlineData(0, 2, "coupon_empty")]
    [InlineData(0, 3, "coupon_checken_empty")]
    [InlineData(4, 0, "item_36")]
    [InlineData(4, 3, "ui_couponwindowicon")]
    [InlineData(4, 9, null)]
    public void A_coupon_cell_shows_its_kinds_icon_and_count(int count, int kind, string? icon)
    {
        var cell = _s.Engine.Scene.CreateObject("Coupon").AddComponent<ChickenCouponCntSlot>();
        cell.m_CouponImage = _s.Engine.Scene.CreateObject("Icon").AddComponent<Platform.Ui.Sprite>();
        cell.m_CouponImage.SpriteName = "before";
        cell.m_CouponCntLabel = _s.Engine.Scene.CreateObject("Count").AddComponent<Platform.Ui.Label>();
        (cell.m_CurCnt, cell.m_SlotIndex) = (count, kind);

        // The cell draws from its own count and kind fields, so both are set before this call. A
        // count of 0 picks the empty picture of the kind, as in kind 3 with 0 against kind 3 with
        // 4. Kind 9 has no picture, so the sprite keeps the name it had, while the count is still
        // written.
        cell.SetData();

        Assert.Equal((icon ?? "before", "x " + count), (cell.m_CouponImage.SpriteName, cell.m_CouponCntLabel.PlainText));
    }
}
