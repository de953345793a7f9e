using Platform.Scene;

namespace Client.Tests.Support;

using Client.Data;
using Client.Items;
using Client.Items.HeroItems;
using Client.Net;
using Client.Ui;

/// <summary>The rune and weapon windows, opened on the roster's first hero and answered through the message box.</summary>
public sealed partial class SignedInScene
{
    public const int StartJewels = 10_000;

    /// <summary>A new "Setter" on a server of its own, its roster loaded and jewels to spend.</summary>
    public static SignInOptions RuneSetter => new() { Nickname = "Setter", StartJewels = StartJewels, Tables = true, Roster = true };

    public CharInvenData Hero => Roster[0];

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

    /// <summary>The shown rows of a list's grid, in order.</summary>
    public List<T> Rows<T>(int gridID)
        where T : Component =>
        [.. UI_IDManager.FindInID<SceneObject>(gridID)!.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<T>()!)];

    /// <summary>Hands a reply to the main layer's dispatcher, as a reply from the server would be.</summary>
    public ReplyStatus Reply(string command, string result, string payload) =>
        ReplyDispatcher.Default.Dispatch(RequestLayer.Main, new ServerReply(command, result, payload)).Status;

    /// <summary>Answers the shown question with Yes and waits for any request it started.</summary>
    public void Yes()
    {
        Client.Frames();
        Main.m_MessageBoxManager!.ClickYes();
        Settle();
    }
}
