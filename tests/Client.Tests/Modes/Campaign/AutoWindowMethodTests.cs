/*
 * Checks how AutoWindow spreads its stored text over the toggles and sliders. AutoScene builds the
 * widgets the window needs, and the test then reads them back through the window's slot arrays.
 */
using Platform.Scene;
using Platform.Ui;

namespace Client.Tests.Modes.Campaign;

using Client.Battle;
using Client.Data;
using Client.Heroes;
using Client.Items;
using Client.Lobby;
using Client.Modes.Campaign;
using Client.Stage;

/// <summary>AutoWindow's single steps, each on a bare registry scene of its own.</summary>
[Collection("Client")]
public sealed class AutoWindowMethodTests
{
    [Fact]
    public void LoadServerSetting()
    {
        using var s = new RegistryScene();
        var auto = AutoScene(s);
        // The sections follow the slots: three stage toggles, four repeat toggles, then four
        // princess and four hero rows of three toggles and a slider value. The row 1,1,1,1 is the
        // tenth section and so belongs to hero slot 3, and 9,9,9 is a surplus eleventh that must
        // do no harm.
        auto.LoadServerSetting("1,0,1;0,1,0,1;1,0,1,0.5;0,0,0,0;0,0,0,0;0,0,0,0;0,0,0,0;0,0,0,0;0,0,0,0;1,1,1,1;9,9,9;");
        Assert.Equal([true, false, true], auto.m_StageAutoSlot.Select(a => a!.m_AutoToggle!.Value));
        Assert.Equal([false, true, false, true], auto.m_StageAutoRepeatSlot.Select(a => a!.m_AutoToggle!.Value));
        var princess0 = auto.m_PrincessAutoSkillSlot[0]!;
        Assert.Equal([true, false, true], princess0.m_AutoToggle.Select(t => t!.Value));
        Assert.Equal(0.5f, princess0.m_UseTimingSlider!.Value);
        Assert.Equal([true, true, true], auto.m_CharAutoSkillSlot[3]!.m_AutoToggle.Select(t => t!.Value));
        Assert.Equal(1f, auto.m_CharAutoSkillSlot[3]!.m_UseTimingSlider!.Value);

        // The empty text changes nothing, not even the saved copy.
        auto.LoadServerSetting(string.Empty);
        Assert.StartsWith("1,0,1;", auto.m_SaveSettingStr);
        Assert.True(auto.m_StageAutoSlot[0]!.m_AutoToggle!.Value);
    }

    private static AutoWindow AutoScene(RegistryScene s)
    {
        for (var k = 0; k < 3; k++)
        {
            s.Widget<StageAutoSlot>(4520 + k).m_AutoToggle = s.Widget<Toggle>(4540 + k);
        }

        for (var k = 0; k < 4; k++)
        {
            s.Widget<StageAutoRepeatSlot>(4530 + k).m_AutoToggle = s.Widget<Toggle>(4550 + k);
        }

        for (var k = 0; k < 8; k++)
        {
            // The first four rows take the ids 4501 to 4504 as princess slots, and the rest take
            // 4505 to 4508 as hero slots.
            AutoSkillSlot row = k < 4 ? s.Widget<PrincessAutoSkillSlot>(4501 + k) : s.Widget<CharAutoSkillSlot>(4501 + k);
            // Three ids to a row: row 7 ends at 4562 + 21 = 4583, which stays below the sliders
            // from 4590 on.
            row.m_AutoToggle = [s.Widget<Toggle>(4560 + (3 * k)), s.Widget<Toggle>(4561 + (3 * k)), s.Widget<Toggle>(4562 + (3 * k))];
            row.m_UseTimingSlider = s.Widget<Slider>(4590 + k);
        }

        // Made last, because the window's slot arrays are not set here and have to be filled from
        // the widgets registered above.
        return s.Window<AutoWindow>();
    }
}
