/*
 * Checks RuneSettingWindow's click and open methods by calling them directly, with no server reply
 * played and hand-made rows. What a click did is read from the fields in which the window
 * remembers its last request and from the scene's log, where notices and request names turn up.
 */
using Platform.Scene;
using Platform.Ui;

namespace Client.Tests.Items.HeroItems;

using Client.Battle;
using Client.Data;
using Client.Items;
using Client.Items.HeroItems;
using Client.Lobby;

/// <summary>RuneSettingWindow's single steps, each on a bare registry scene of its own.</summary>
[Collection("Client")]
public sealed class RuneSettingWindowTests
{
    [Fact]
    public void ClickRuneSettingBtn()
    {
        using var s = new RegistryScene();
        // The notice text has to be planted under 206, since the log is searched for these very
        // words.
        s.Text(206, "no free rune slot");
        var window = s.Window<RuneSettingWindow>();
        var rune = new RuneTable();
        // All five slots hold a rune, so the click is refused before the rune is remembered.
        // Freeing just the last slot with -1 is enough for the same click to pass, so the search
        // has to reach index 4.
        window.m_TargetCharInvenData = new CharInvenData { m_RuneIndexes = [3, 4, 5, 6, 7] };
        window.ClickRuneSettingBtn(rune);
        Assert.Null(window.m_LastSettingRuneTable);
        Assert.True(s.Log.Contains("no free rune slot"));
        window.m_TargetCharInvenData.m_RuneIndexes[4] = -1;
        window.ClickRuneSettingBtn(rune);
        Assert.Same(rune, window.m_LastSettingRuneTable);
    }

    [Fact]
    public void ClickRuneRemoveBtn()
    {
        using var s = new RegistryScene();
        var window = s.Window<RuneSettingWindow>();
        var rune = new RuneTable();
        // The slot index is kept beside the rune, because the request names the slot to empty as
        // well as the rune.
        window.ClickRuneRemoveBtn(rune, 3);
        Assert.Equal((rune, 3), (window.m_LastRemoveRuneTable, window.m_LastRemoveRuneSettingSlotArrayIndex));
        Assert.True(s.Log.Contains("removerune"));
    }

    [Fact]
    public void OpenWindow_and_SpecialWeaponSettingWindow_OpenWindow()
    {
        using var s = new RegistryScene();
        var hero = new CharInvenData();
        var runes = s.Add<RuneSettingWindow>();
        var weapons = s.Add<SpecialWeaponSettingWindow>();
        runes.OpenWindow(hero);
        weapons.OpenWindow(hero);
        Assert.Equal((true, true), (runes.m_isVisible, weapons.m_isVisible));
        Assert.Equal([hero, hero], new[] { runes.m_TargetCharInvenData, weapons.m_TargetCharInvenData });
    }
}
