using Platform.Scene;

namespace Client.Tests.Items.HeroItems;

using Client.Items;
using Client.Items.HeroItems;
using Client.Ui;

/// <summary>The rune and weapon windows' own buttons on the shipped scene: each press reaches its handler and nothing else.</summary>
[Collection("Client")]
public sealed class HeroItemSettingButtonsTests : IDisposable
{
    private readonly HeroScene _s = new();

    public void Dispose() => _s.Dispose();

    public static TheoryData<int, int, bool> Presses => new()
    {
        // window, button, the press closes it
        { 10600, 10602, true },
        { 10600, 10607, false },
        { 10600, 10608, false },
        { 11200, 11202, true },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_press_is_taken_by_the_window_alone(int window, int button, bool closes)
    {
        HeroItemSettingWindow shown = window == 10600 ? Main.m_RuneSettingWindow! : Main.m_SpecialWeaponSettingWindow!;
        shown.OpenWindow(_s.Hero(1, 1, 1000, 10));
        _s.Client.Seconds(0.5);

        Assert.True(_s.Engine.Ui.Click(UI_IDManager.FindInID<SceneObject>(button)!));
        _s.Client.Frames(2);

        Assert.Equal(!closes, shown.m_isVisible);
        Assert.False(_s.Client.Logged("found no receiver"));
    }
}
