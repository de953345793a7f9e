/*
 * Checks the auto-battle settings as one stored text that is loaded into the controls, written
 * back from them and sent to the server. LoadServerSetting keeps the text as the saved copy, and
 * GetCurStateString builds a new one from the controls. A change is saved when the two differ, and
 * closing without a save brings the controls back to the saved copy. The dev server is shared by
 * the class, while each test has its own scene.
 */
using Client.Tests.DevServer;

namespace Client.Tests.Modes.Campaign;

using Client.Modes.Campaign;
using Client.Stage;

/// <summary>The auto-battle settings: the stored text and the controls, saving on change and reverting on close.</summary>
[Collection("Client")]
public sealed class AutoWindowTests : IClassFixture<DevServerFixture>, IDisposable
{
    /// <summary>
    /// Ten sections: the stage toggles, the repeat toggles and eight skill rows, the first with
    /// three values and the others with four.
    /// </summary>
    private const string AllOff = "0,0,0;0,0,0,0;0,0,0,0;0,0,0,0;0,0,0,0;0,0,0,0;0,0,0,0;0,0,0,0;0,0,0,0;0,0,0,0;";
    private readonly SignedInScene _s;

    public AutoWindowTests(DevServerFixture server) => _s = new SignedInScene(server, SignedInScene.CampaignVeteran);

    /// <summary>
    /// Pairs a stored text with the text written back. A surplus section is dropped, a value that
    /// is no number comes back as 0, and missing sections are filled in.
    /// </summary>
    public static TheoryData<string, string> Texts => new()
    {
        { AllOff, AllOff },
        { "1,0,1;0,1,0,1;1,0,1,0.5;0,1,0,1;0,0,0,0;0,0,0,0;1,1,1,0.25;0,0,0,0;0,0,0,0;0,0,1,0;", "1,0,1;0,1,0,1;1,0,1,0.5;0,1,0,1;0,0,0,0;0,0,0,0;1,1,1,0.25;0,0,0,0;0,0,0,0;0,0,1,0;" },
        { AllOff + "1,1,1;", AllOff },
        { "x,1,0;0,0,0,0;", "0,1,0;0,0,0,0;0,0,0,0;0,0,0,0;0,0,0,0;0,0,0,0;0,0,0,0;0,0,0,0;0,0,0,0;0,0,0,0;" },
    };

    private AutoWindow Window => Main.m_AutoWindow!;

    public void Dispose() => _s.Dispose();

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_stored_text_sets_the_controls_that_write_it_back(string stored, string written)
    {
        // Starts from a known state, so that a short text cannot pick up values from the account's
        // own settings.
        Window.LoadServerSetting(AllOff);
        Window.LoadServerSetting(stored);

        Assert.Equal(written, Window.GetCurStateString());
        Assert.Equal(stored, Window.m_SaveSettingStr);
    }

    [Theory]
    [InlineData(StageType.Normal, true, false, false)]
    [InlineData(StageType.Raid, false, true, false)]
    [InlineData(StageType.PVP, false, false, true)]
    [InlineData(StageType.LogBridge, false, false, true)]
    public void Only_the_running_battle_kinds_auto_battle_toggle_shows(StageType kind, bool normal, bool raid, bool pvp)
    {
        Window.SetUI(kind);
        // A kind without a toggle of its own must leave the choice of the first call as it was.
        Window.SetUI(StageType.DayDungeon);

        Assert.Equal([normal, raid, pvp], Window.m_StageAutoSlot.Select(s => s!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_repeat_toggle_click_is_saved_at_once_and_the_confirmed_save_closes_the_window()
    {
        Window.LoadServerSetting(AllOff);
        Window.OpenWindow();
        _s.Client.Frames();

        _s.Client.Touch(4531);
        _s.Client.Until(() => !Window.m_isVisible, 5, "the save closes the window");

        var sent = Assert.Single(_s.SentMaps("changeautostate"));
        // The first two sections take 6 + 8 = 14 characters, so the slice from 14 on holds the
        // eight untouched skill rows.
        Assert.Equal("0,0,0;0,1,0,0;" + AllOff[14..], sent["AutoState"]);
        Assert.Equal(sent["AutoState"], Window.m_SaveSettingStr);
        Assert.True(Window.m_StageAutoRepeatSlot[1]!.m_AutoToggle!.Value);

        // The save button with nothing changed sends nothing.
        Window.OpenWindow();
        _s.Client.Touch(4510);
        _s.Client.Frames(5);
        Assert.Single(_s.SentMaps("changeautostate"));
    }

    [Fact]
    public void Closing_without_saving_drops_a_skill_row_change_and_a_refused_save_keeps_the_window_open()
    {
        Window.LoadServerSetting(AllOff);
        Window.OpenWindow();
        // Unlike a repeat toggle, a skill row is not sent when it changes. The count of 1 after
        // the later save shows that this change and the close sent nothing.
        Window.m_CharAutoSkillSlot[2]!.m_UseTimingSlider!.Set(0.5f);
        _s.Client.Touch(4511);
        Assert.Equal(AllOff, Window.GetCurStateString());

        // Result 0 refuses the save, and its empty text becomes the notice checked below. The
        // saved copy must stay as it was, since the server did not take the new text.
        _s.Answer("changeautostate", "0", string.Empty);
        Window.OpenWindow();
        Window.m_PrincessAutoSkillSlot[0]!.m_AutoToggle[1]!.Set(true);
        _s.Client.Touch(4510);
        _s.Client.Until(() => _s.SentMaps("changeautostate").Count == 1, 5, "the save");
        _s.Client.Frames(3);

        Assert.True(Window.m_isVisible);
        Assert.Equal(string.Empty, _s.Notices[^1]);
        Assert.Equal(AllOff, Window.m_SaveSettingStr);
    }
}
