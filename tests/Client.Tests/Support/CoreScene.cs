using Client.Tests.DevServer;
using DevServer;
using Platform;
using Platform.Audio;
using Platform.Scene;
using Platform.SceneDescription;

namespace Client.Tests.Support;

using Client.Core;
using Client.Data;
using Client.Ui;

/// <summary>
/// The shipped client on the manual clock with every registry entry taken from the scene as start-up takes it,
/// the widgets set up, the player's language English, and small game tables the test fills. With a dev server
/// the main layer posts to it. Files can be laid down, and widgets added, before the first frame, which reads the files.
/// </summary>
internal sealed class CoreScene : IDisposable
{
    public CoreScene(DevServerFixture? server = null, Action<Settings>? configure = null, Action<string>? files = null, bool signedIn = true, string? widgets = null)
    {
        ErrorList.Clear();
        var dataDir = Directory.CreateTempSubdirectory("core-scene-").FullName;
        DataDir = dataDir;
        files?.Invoke(dataDir);
        Client = new ClientScene(
            settings =>
            {
                if (server is not null)
                {
                    settings.Set(ClientSettingNames.MainServers[0], server.UrlOf(ServerLayer.Main).ToString());
                    settings.Set(ClientSettingNames.MainKey, server.MainKey);
                }

                configure?.Invoke(settings);
            },
            dataDir,
            windowsOnly: client =>
            {
                Main.m_GameTableManager = Tables;
                Main.m_UserData!.m_SelectedLanguageIndex = 1;
                Main.m_UserData.m_UserInfo.m_ID = "player-1";
                client.Engine.Devices.GameServices.SignInSucceeds = signedIn;
                if (signedIn)
                {
                    client.Engine.Devices.GameServices.SignIn(null);
                }

                if (widgets is not null)
                {
                    new SceneDescriptionLoader(client.Engine).Load([new SceneSource("test/widgets.json", widgets)]);
                }
            });
    }

    public ClientScene Client { get; }

    public Engine Engine => Client.Engine;

    public string DataDir { get; }

    public GameTableManager Tables { get; } = new();

    public TalkWindowManager Talk => Main.m_TalkWindowManager!;

    public OptionWindow Options => Main.m_OptionWindow!;

    public SFXManager Sound => Main.m_SFXManager!;

    /// <summary>The clips started on a player or played once, in order, since the last <see cref="ClearSounds"/>.</summary>
    public List<string> Sounds =>
        [.. Engine.Audio.Played.Where(e => e.Kind != SoundEventKind.Stop).Select(e => e.ClipName)];

    public void ClearSounds() => Engine.Audio.Played.Clear();

    public string? File(string name) => System.IO.File.Exists(Path.Combine(DataDir, name)) ? System.IO.File.ReadAllText(Path.Combine(DataDir, name)).TrimEnd() : null;

    /// <summary>The shipped sound table.</summary>
    public void LoadSoundTable() => Tables.m_SDT = Tables.Load_SDT_CSVFile("GameTable/SDT");

    public void Dispose()
    {
        Client.Dispose();
        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
