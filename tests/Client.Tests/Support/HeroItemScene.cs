using DevServer;
using DevServer.Game;
using Platform.Scene;

namespace Client.Tests.Support;

using Client.Data;
using Client.Items;
using Client.Ui;

/// <summary>
/// A fresh dev server account signed in with its roster loaded and jewels to spend; the rune and weapon
/// windows are opened on its first hero and answered through the message box.
/// </summary>
internal sealed class HeroItemScene : IDisposable
{
    public const int StartJewels = 10_000;

    public HeroItemScene()
    {
        Scene = new SummonScene(new GameOptions { ExistingNickname = "Setter", StartJewels = StartJewels });
        Scene.LogIn();
        Scene.Finish(Main.m_CharacterManager!.StartRoutine(Main.m_CharacterManager.REQ_GetCharInven()));
    }

    public SummonScene Scene { get; }

    public ClientScene Client => Scene.Client;

    public CharInvenData Hero => Scene.Roster[0];

    public RuneSettingWindow Runes => Main.m_RuneSettingWindow!;

    public SpecialWeaponSettingWindow Weapons => Main.m_SpecialWeaponSettingWindow!;

    public long Jewels
    {
        get => Main.m_UserData!.m_JewelController.m_iValue;
        set => Main.m_UserData!.m_JewelController.SetValue(value);
    }

    /// <summary>The text of the question shown now.</summary>
    public string Question
    {
        get
        {
            Client.Frames();
            return Client.Label(1304);
        }
    }

    public IReadOnlyList<string> Notices => Scene.Notices;

    /// <summary>The shown rows of a list's grid, in order.</summary>
    public List<T> Rows<T>(int gridID)
        where T : Component =>
        [.. UI_IDManager.FindInID<SceneObject>(gridID)!.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<T>()!)];

    /// <summary>Answers the shown question with Yes and waits for any request it started.</summary>
    public void Yes()
    {
        Client.Frames();
        Main.m_MessageBoxManager!.ClickYes();
        Scene.Settle();
    }

    public IReadOnlyList<RecordedRequest> Sent(string command) => Scene.Sent(command);

    public void Dispose() => Scene.Dispose();
}
