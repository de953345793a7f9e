/*
 * Drives the options window through a CoreScene and checks both its state and the files it writes.
 * Option files are placed before the scene starts, so that start-up reads them; touches then go to
 * numbered widgets, and closing the window writes the options back. The other tests cover the auto
 * toggles' own file, the labels with the player's codes, and the buttons that hand addresses to
 * the browser.
 */
using System.Text;
using Platform.Devices;
using Platform.Ui;

namespace Client.Tests.Core.Options;

using Client.Core;
using Client.Ui;

/// <summary>The options window: the twelve options and their file, the auto toggles' file, the labels and the browser buttons.</summary>
[Collection("Client")]
public sealed class OptionWindowTests
{
    /// <summary>
    /// One digit per option, in the order of OptionTypeIndex, with 1 for on. Entries 8 and 10,
    /// counted from 0, start switched off.
    /// </summary>
    private const string Defaults = "1,1,1,1,1,1,1,1,0,1,0,1";

    // The battle window's four auto toggles and two static labels, which live in other windows' files.
    private const string Widgets = """
        { "parent": "UI Root (2D)", "objects": [
          { "name": "Auto0", "components": [ { "type": "UI_ID", "m_ID": 8560 }, { "type": "Toggle" } ] },
          { "name": "Auto1", "components": [ { "type": "UI_ID", "m_ID": 8561 }, { "type": "Toggle" } ] },
          { "name": "Auto2", "components": [ { "type": "UI_ID", "m_ID": 8562 }, { "type": "Toggle" } ] },
          { "name": "Auto3", "components": [ { "type": "UI_ID", "m_ID": 8563 }, { "type": "Toggle" } ] },
          { "name": "Rare", "components": [ { "type": "UI_ID", "m_ID": 20534 }, { "type": "Label", "Text": "?" } ] },
          { "name": "Unnamed", "components": [ { "type": "UI_ID", "m_ID": 20699 }, { "type": "Label", "Text": "?" } ] } ] }
        """;

    /// <summary>
    /// The two results differ only in entry 4, which closing writes as 1 when signed in and 0 when
    /// not. Before that, the options in memory equal the defaults in both cases.
    /// </summary>
    [Theory]
    [InlineData(true, Defaults)]
    [InlineData(false, "1,1,1,1,0,1,1,1,0,1,0,1")]
    public void A_first_start_has_the_defaults_and_closing_writes_them_with_the_sign_in_state(bool signedIn, string written)
    {
        using var scene = new CoreScene(signedIn: signedIn);
        Assert.Equal(Defaults, scene.Options.GetOptionString());
        Assert.True(scene.Options.GetOptionOnOffState(OptionTypeIndex.BGM));
        Assert.False(scene.Options.GetOptionOnOffState(OptionTypeIndex.LowCPU));

        scene.Options.OpenWindow();
        scene.Client.Frames();
        Assert.True(scene.Client.IsVisible(5300));
        scene.Client.Touch(5301);

        Assert.False(scene.Options.m_isVisible);
        Assert.False(scene.Client.IsVisible(5300));
        Assert.Equal(written, scene.File(OptionWindow.OptionFileName));
    }

    /// <summary>
    /// "0,0" sets the first two options and leaves ten at their defaults, and being short is not
    /// worth a warning. In the second row the x keeps the default 1 of entry 1, the readable
    /// entries around it still count, and the thirteenth and fourteenth are ignored. The last two
    /// files have no readable entry, so all the defaults stay.
    /// </summary>
    public static TheoryData<byte[], string, bool> OptionFiles => new()
    {
        { Encoding.UTF8.GetBytes("0,0"), "0,0,1,1,1,1,1,1,0,1,0,1", false },
        { Encoding.UTF8.GetBytes("1,x,0,1,1,1,1,1,1,1,1,1,0,0"), "1,1,0,1,1,1,1,1,1,1,1,1", true },
        { Encoding.UTF8.GetBytes("garbage"), Defaults, true },
        { [0xff, 0xfe, 0x00, 0x31], Defaults, true },
    };

    [Theory]
    [MemberData(nameof(OptionFiles))]
    public void The_option_file_overrides_the_defaults_entry_by_entry_and_a_corrupt_one_loses_nothing(byte[] file, string options, bool logged)
    {
        using var scene = new CoreScene(files: dir => File.WriteAllBytes(Path.Combine(dir, OptionWindow.OptionFileName), file));
        Assert.Equal(options, scene.Options.GetOptionString());
        Assert.Equal(logged, scene.Client.Log.Lines.Any(l => l.Level >= Platform.Logging.LogLevel.Warning && l.Message.Contains("'Option'", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_changed_option_acts_at_once_and_start_up_applies_the_display_settings_whatever_the_options()
    {
        // With all twelve options on, LowCPU among them, the display must still get the fixed
        // values below, so start-up does not derive them from the options.
        using var scene = new CoreScene(files: dir => File.WriteAllText(Path.Combine(dir, OptionWindow.OptionFileName), "1,1,1,1,1,1,1,1,1,1,1,1"));
        var display = scene.Engine.Devices.Display;
        Assert.True(scene.Options.GetOptionOnOffState(OptionTypeIndex.LowCPU));
        Assert.Equal((DisplaySettings.NeverSleep, 30, 0), (display.SleepTimeout, display.TargetFrameRate, display.VerticalSyncCount));
        Assert.True(scene.Engine.Devices.FullScreen.IsOn);

        scene.Options.OpenWindow();
        scene.Client.Touch(OptionWindow.FirstOptionLineID + (int)OptionTypeIndex.ChatColor);
        // The option has changed before the window is closed; closing only brings the change into
        // the file, as its last entry.
        Assert.False(scene.Options.GetOptionOnOffState(OptionTypeIndex.ChatColor));
        scene.Client.Touch(5301);
        Assert.Equal("1,1,1,1,1,1,1,1,1,1,1,0", scene.File(OptionWindow.OptionFileName));
    }

    [Fact]
    public void The_auto_toggle_file_sets_the_battle_windows_toggles_and_an_unreadable_entry_is_off()
    {
        using var scene = new CoreScene(widgets: Widgets, files: dir => File.WriteAllText(Path.Combine(dir, OptionWindow.AutoToggleFileName), "1,0,x,1,1"));
        var toggles = Main.m_StageWindowManager!.m_SkillAutoToggle;
        // Toggle 2 is switched on beforehand, so finding it off afterwards proves that the
        // unreadable x was applied as off and not skipped. The file's fifth entry has no toggle
        // and is ignored.
        toggles[2]!.Set(true, notify: false); // a turned toggle would write the file itself
        scene.Options.LoadAuttoToggleFile();

        Assert.Equal([true, false, false, true], toggles.Select(t => t!.Value));
        Assert.Equal("1,0,0,1", scene.Options.GetAutoToggleString());
        Assert.True(scene.Client.Logged("entry 2 is not a whole number"));
    }

    [Fact]
    public void The_labels_show_the_recommend_code_and_the_account_code_only_when_asked_and_never_in_the_log()
    {
        using var scene = new CoreScene(widgets: Widgets);
        Assert.True(ErrorList.Load_ErrorListFile("GameTable/ErrorList"));
        var info = Main.m_UserData!.m_UserInfo;
        info.m_RecomCode = 4711;
        info.m_SecurityCode = "S3CR3T-CODE";

        scene.Options.InitVoidDefaultText();
        // Both labels started as "?". The one without a text of its own is emptied and does not
        // keep the placeholder.
        Assert.Equal(("Rare", string.Empty), (UI_IDManager.FindInID<Label>(20534)!.Text, UI_IDManager.FindInID<Label>(20699)!.Text));

        scene.Options.OpenWindow();
        scene.Client.Frames();
        Assert.Equal("Recommend code: 4711", scene.Client.Label(OptionWindow.RecommendCodeLabelID));
        Assert.Equal("UDID : ********", scene.Client.Label(OptionWindow.SecurityCodeLabelID));

        // Each touch on the label switches between the code and the mask.
        scene.Client.Touch(OptionWindow.SecurityCodeLabelID);
        Assert.Equal("UDID : S3CR3T-CODE", scene.Client.Label(OptionWindow.SecurityCodeLabelID));
        scene.Client.Touch(OptionWindow.SecurityCodeLabelID);
        Assert.Equal("UDID : ********", scene.Client.Label(OptionWindow.SecurityCodeLabelID));

        // The code is showing when the window closes, and closing must mask it again. The label is
        // then looked up by its ID, as its window is no longer open.
        scene.Client.Touch(OptionWindow.SecurityCodeLabelID);
        scene.Client.Touch(5301);
        Assert.Equal("UDID : ********", UI_IDManager.FindInID<Label>(OptionWindow.SecurityCodeLabelID)!.Text);
        // Searching for the first part of the code also catches a log line that shows it
        // shortened.
        Assert.DoesNotContain(scene.Client.Log.Lines, l => l.Message.Contains("S3CR3T", StringComparison.Ordinal));
    }

    [Fact]
    public void The_page_buttons_open_the_addresses_of_the_settings_and_nothing_without_one()
    {
        // Only two of the three addresses are set. The request that needs StorePage must open
        // nothing and log the name of the missing setting, so the browser sees two addresses for
        // three requests.
        using var scene = new CoreScene(configure: s =>
        {
            s.Set(OptionSettingNames.CommunityPage, "https://community.example/game");
            s.Set(OptionSettingNames.MakerStorePage, "https://store.example/maker");
        });
        scene.Options.OpenWindow();
        scene.Client.Touch(5324);
        scene.Client.Touch(5325);
        scene.Options.ClickPellandorGames();

        Assert.Equal(["https://community.example/game", "https://store.example/maker"], scene.Engine.Devices.Browser.Opened);
        Assert.True(scene.Client.Logged("no address in the setting 'StorePage'"));
    }
}
