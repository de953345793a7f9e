using System.Globalization;
using Client.Tests.DevServer.Game;
using DevServer;
using Platform;
using Platform.Scene;

namespace Client.Tests.Support;

using Client.Core;
using Client.Data;
using Client.Heroes;
using Client.Ui;

/// <summary>
/// The shipped client on the manual clock with every registry entry taken from the scene, the shipped game
/// tables and message texts loaded, English chosen and the widgets set up. With a sample game session the main
/// layer posts to that server as that player.
/// </summary>
internal sealed class HeroScene : IDisposable
{
    public HeroScene(SampleGameServer? game = null, GameSession? session = null)
    {
        ErrorList.Clear();
        Client = new ClientScene(
            settings =>
            {
                if (game is not null)
                {
                    settings.Set(ClientSettingNames.MainServers[0], game.Server.UrlOf(ServerLayer.Main).ToString());
                    settings.Set(ClientSettingNames.MainKey, game.MainKey);
                }
            },
            windowsOnly: _ =>
            {
                Main.m_UserData!.m_SelectedLanguageIndex = 1;
                Shipped.Tables(Tables);
                Shipped.Texts();
                if (session is not null)
                {
                    Main.m_UserData.m_UserInfo.m_ID = session.UserId;
                    Main.m_UserData.iLoginKey = int.Parse(session.LoginKey, CultureInfo.InvariantCulture);
                }
            });
    }

    public ClientScene Client { get; }

    public Engine Engine => Client.Engine;

    public GameTableManager Tables => Main.m_GameTableManager!;

    public CharacterManager Roster => Main.m_CharacterManager!;

    public CharCardWindow Card => Main.m_CharCardWindow!;

    public CharCardInfoSlot Panel => Card.m_CharCardInfoSlot!;

    public UserData User => Main.m_UserData!;

    /// <summary>The floating notices shown so far.</summary>
    public IReadOnlyList<string> Notices => Client.Notices;

    /// <summary>The boxes waiting or shown.</summary>
    public IReadOnlyList<YesNoWindowElement> Boxes => Client.Boxes;

    public int ExpOf(int level) => Tables.Find_LVT_Table(level)!.m_iMinExp;

    /// <summary>A hero of the roster.</summary>
    public CharInvenData Hero(int charIndex, int unique, int level = 1, int grade = 3, int enchant = 0)
    {
        var hero = new CharInvenData { m_CharIndex = charIndex, m_UniqueIndex = unique, m_CurExp = ExpOf(level), m_CurGrade = grade, m_EnchantLevel = enchant };
        Roster.AddInvenChar(hero);
        return hero;
    }

    /// <summary>Opens the card for the hero and lets the panel come in.</summary>
    public void Open(CharInvenData hero, int effect = 0, int story = 0)
    {
        Card.OpenWindow(hero, effect, story);
        Client.Seconds(0.5);
    }

    public bool Shown(SceneObject? obj) => obj is not null && obj.ActiveInHierarchy;

    /// <summary>Presses Yes on the box shown now (after letting the queue show it).</summary>
    public void Yes()
    {
        Client.Frames(2);
        Main.m_MessageBoxManager!.ClickYes();
        Client.Frames();
    }

    public void Dispose() => Client.Dispose();
}
