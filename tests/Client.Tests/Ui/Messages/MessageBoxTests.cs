/*
 * Drives MessageBoxManager through a MessageScene: a test posts with Add_Message, advances frames
 * so that the box opens, touches a button by widget number and reads back visibility, floating
 * texts, the log or the window the answer acted on. Questions wait in a queue and open on a later
 * frame, so Frames has to run before Touch, whereas a plain notice floats at once. A question
 * keeps the operands the box's fields held at posting, so those fields are set before Add_Message.
 * Main.m_RuneSettingWindow and MessageKinds.All are static and are put back after use.
 */
namespace Client.Tests.Ui.Messages;

using Client.Data;
using Client.Items;
using Client.Items.HeroItems;
using Client.Ui;

[Collection("Client")]
public sealed class MessageBoxTests : IDisposable
{
    private const int Panel = 1300;
    private const int Yes = 1301;
    private const int No = 1302;
    private const int Ok = 1303;
    private const int Text = 1304;

    private readonly MessageScene _scene = new(s => s.Set(MessageBoxManager.StorePageSetting, "https://store.example/game"));

    public void Dispose()
    {
        // The static field outlives this test's scene; left set, a later test would find a window
        // of a disposed scene.
        Main.m_RuneSettingWindow = null;
        _scene.Dispose();
    }

    [Fact]
    public void Messages_posted_in_one_frame_show_one_at_a_time_in_order_each_the_frame_after_the_last_closed()
    {
        var box = _scene.Box;
        box.Add_Message(GameMessageType.EnterRaid, "first");
        box.Add_Message(GameMessageType.EnterRaid, "second");
        box.Add_Message(GameMessageType.EnchantWeapon, "third");
        // Posting alone opens nothing; the first box waits for the next frame.
        Assert.False(_scene.IsVisible(Panel));

        var shown = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            _scene.Frames();
            Assert.True(box.isShow);
            Assert.True(_scene.IsVisible(Yes) && _scene.IsVisible(No) && !_scene.IsVisible(Ok));
            shown.Add(_scene.Label(Text));
            // The second box is answered with No, which shows that a refusal moves the queue on
            // just as an acceptance does. The checks after the touch show that the next message
            // does not open in the same frame.
            _scene.Touch(i == 1 ? No : Yes);
            Assert.False(box.isShow);
            Assert.False(_scene.IsVisible(Panel));
        }

        Assert.Equal(["first", "second", "third"], shown);
        _scene.Frames(3);
        Assert.False(box.isShow);
    }

    [Fact]
    public void A_plain_notice_floats_at_once_and_never_waits_behind_a_box()
    {
        _scene.Box.Add_Message(GameMessageType.EnterRaid, "question");
        _scene.Frames();
        _scene.Box.Add_Message(GameMessageType.NorMessage, "notice");

        Assert.Equal(["notice"], _scene.FloatingTexts());
        // The question left the queue when its box opened, so an empty queue here shows that the
        // notice was not put in it.
        Assert.Empty(_scene.Box.m_YesNoWindows);
        Assert.Equal("question", _scene.Label(Text));
    }

    /// <summary>
    /// The flag tells which buttons the kind offers: ExitGame asks with Yes and No, the other two
    /// show Ok.
    /// </summary>
    [Theory]
    [InlineData(GameMessageType.ExitGame, false)]
    [InlineData(GameMessageType.ExitApp, true)]
    [InlineData(GameMessageType.UpdateApp, true)]
    public void Quit_and_update_boxes_quit_on_their_button_and_the_update_opens_the_store(GameMessageType kind, bool okOnly)
    {
        _scene.Box.Add_Message(kind, "bye");
        _scene.Frames();
        Assert.Equal(okOnly, _scene.IsVisible(Ok));
        Assert.Equal(!okOnly, _scene.IsVisible(Yes) && _scene.IsVisible(No));

        _scene.Touch(okOnly ? Ok : Yes);

        Assert.True(_scene.Engine.QuitRequested);
        Assert.False(_scene.Engine.Devices.Analytics.IsReporting);
        Assert.True(_scene.Log.Contains("application end"));
        Assert.Equal(kind == GameMessageType.UpdateApp ? "https://store.example/game" : null, _scene.Engine.Devices.Browser.LastAddress);
    }

    [Fact]
    public void No_on_a_quit_question_closes_the_box_without_quitting()
    {
        _scene.Box.MsgAddExitGame();
        _scene.Frames();
        _scene.Touch(No);
        Assert.False(_scene.Engine.QuitRequested);
        Assert.False(_scene.Box.isShow);
    }

    /// <summary>
    /// The rows sit on both sides of the price: grade 1 costs 50, grade 2 costs 500 and grade 3
    /// costs 1500, so for grade 2 a balance of 500 runs and 499 does not. Grade 4 runs even with 0
    /// jewels.
    /// </summary>
    [Theory]
    [InlineData(2, 500, true)]
    [InlineData(2, 499, false)]
    [InlineData(1, 50, true)]
    [InlineData(1, 49, false)]
    [InlineData(3, 1499, false)]
    [InlineData(4, 0, true)]
    public void Removing_a_rune_runs_only_when_the_jewels_cover_its_grade_price(int grade, long jewels, bool runs)
    {
        var window = AddRuneSettingWindow();
        var rune = new RuneTable { RuneGrade = grade };
        _scene.Data.m_JewelController.SetValue(jewels);
        _scene.Box.m_pRemoveRuneExplainSlot = RuneSlot(rune, 3);
        _scene.Box.Add_Message(GameMessageType.RemoveRune, "remove?");
        _scene.Frames();
        _scene.Touch(Yes);

        Assert.False(_scene.Box.isShow);
        Assert.Equal(runs ? rune : null, window.m_LastRemoveRuneTable);
        // 0 is the index field's untouched value; the slot was given index 3 so that a removal can
        // be told from a refusal.
        Assert.Equal(runs ? 3 : 0, window.m_LastRemoveRuneSettingSlotArrayIndex);
        Assert.Equal(runs ? [] : ["Not enough rubies."], _scene.FloatingTexts());
    }

    [Fact]
    public void Each_queued_question_acts_on_the_target_it_was_posted_with()
    {
        var window = AddRuneSettingWindow();
        _scene.Data.m_JewelController.SetValue(10000);
        var first = new RuneTable { RuneGrade = 1 };
        var second = new RuneTable { RuneGrade = 1 };
        var slot = RuneSlot(first, 1);
        _scene.Box.m_pRemoveRuneExplainSlot = slot;
        _scene.Box.Add_Message(GameMessageType.RemoveRune, "remove the first?");

        // The row is reused for another rune before the first question is answered.
        slot.m_pRuneTable = second;
        slot.m_iSlotIndex = 4;
        _scene.Box.Add_Message(GameMessageType.RemoveRune, "remove the second?");

        _scene.Frames();
        _scene.Touch(Yes);
        // Both runes have grade 1, so they are told apart by reference and not by their values.
        Assert.Same(first, window.m_LastRemoveRuneTable);
        Assert.Equal(1, window.m_LastRemoveRuneSettingSlotArrayIndex);

        _scene.Frames();
        _scene.Touch(Yes);
        Assert.Same(second, window.m_LastRemoveRuneTable);
        Assert.Equal(4, window.m_LastRemoveRuneSettingSlotArrayIndex);
    }

    [Fact]
    public void Jewel_prices_follow_the_kind_and_the_rune_grade()
    {
        var none = new MessageOperands();
        var expected = new Dictionary<GameMessageType, long>
        {
            [GameMessageType.LogBridgeAttackCntReset] = 100,
            [GameMessageType.PvPAttackReset] = 100,
            [GameMessageType.AddGuildBossTryCnt] = 100,
            [GameMessageType.ResetRaid] = 1000,
            [GameMessageType.EliteDungeonReset] = 1000,
            [GameMessageType.RemoveSpecialWeapon] = 1500,
            [GameMessageType.ChangePassive] = 5000,
            [GameMessageType.PassiveLevelUp] = 10000,
            [GameMessageType.RemoveRune] = 0,
        };
        // Walking the whole enum makes a newly priced kind fail here until it is listed above. A
        // kind without an entry must give -1, which is distinct from the 0 that RemoveRune gives
        // when no rune is in the operands.
        foreach (var kind in Enum.GetValues<GameMessageType>())
        {
            Assert.Equal(expected.GetValueOrDefault(kind, -1), MessageBoxManager.JewelPrice(kind, none));
        }

        Assert.Equal(1500, MessageBoxManager.JewelPrice(GameMessageType.RemoveRune, new MessageOperands { RemoveRuneTable = new RuneTable { RuneGrade = 3 } }));
    }

    [Fact]
    public void A_question_whose_window_or_target_is_missing_is_logged_and_just_closes()
    {
        // The two questions fail in different ways: the first has its target but finds no
        // FriendManager, the second is posted after the target was cleared. Both are answered with
        // Yes.
        _scene.Box.m_DeleteFriendUserID = "friend-1";
        _scene.Box.Add_Message(GameMessageType.DeleteFriend, "remove friend?");
        _scene.Box.m_DeleteFriendUserID = null;
        _scene.Box.Add_Message(GameMessageType.DeleteFriend, "remove nobody?");

        _scene.Frames();
        _scene.Touch(Yes);
        Assert.True(_scene.Warned("no FriendManager"));
        _scene.Frames();
        _scene.Touch(Yes);
        Assert.True(_scene.Warned("DeleteFriend was posted without its target"));
        Assert.False(_scene.Box.isShow);
    }

    [Fact]
    public void A_kind_registered_from_a_feature_folder_runs_with_the_operands_of_its_own_posting()
    {
        // 900 has no name in the enum, so the value prints as its number, which is what the
        // warning checked below contains.
        const GameMessageType Gift = (GameMessageType)900;
        Assert.All(Enum.GetValues<GameMessageType>().Where(k => k != GameMessageType.NorMessage), k => Assert.NotNull(MessageKinds.All.Find(k)));
        var sent = new List<string>();
        // The first function is the action run on Yes and the second picks the target it requires.
        // A null target stops the action and logs a warning, so three answers leave two entries in
        // the list.
        MessageKinds.All.Add(Gift, new MessageKind((_, o) => sent.Add(o.DeleteFriendUserID!), o => o.DeleteFriendUserID));
        try
        {
            _scene.Box.m_DeleteFriendUserID = "friend-1";
            _scene.Box.Add_Message(Gift, "send a gift?");
            _scene.Box.m_DeleteFriendUserID = "friend-2";
            _scene.Box.Add_Message(Gift, "send another?");
            _scene.Box.m_DeleteFriendUserID = null;
            _scene.Box.Add_Message(Gift, "send to nobody?");
            for (var i = 0; i < 3; i++)
            {
                _scene.Frames();
                _scene.Touch(Yes);
            }

            Assert.Equal(["friend-1", "friend-2"], sent);
            Assert.True(_scene.Warned("900 was posted without its target"));
            Assert.Throws<InvalidOperationException>(() => MessageKinds.All.Add(Gift, new MessageKind(static (_, _) => { })));
        }
        finally
        {
            // The registry is static, so a Gift left in it would make a later Add of the same kind
            // throw.
            MessageKinds.All.Remove(Gift);
        }
    }

    /// <summary>
    /// Registers the window in Main, where the answer to a rune question finds it; Dispose clears
    /// the field again.
    /// </summary>
    private RuneSettingWindow AddRuneSettingWindow()
    {
        var window = _scene.Engine.Scene.CreateObject("RuneSettingWindow").AddComponent<RuneSettingWindow>();
        Main.m_RuneSettingWindow = window;
        return window;
    }

    private RuneExplainSlot RuneSlot(RuneTable rune, int index)
    {
        var slot = _scene.Engine.Scene.CreateObject("RuneRow").AddComponent<RuneExplainSlot>();
        slot.m_pRuneTable = rune;
        slot.m_iSlotIndex = index;
        return slot;
    }
}
