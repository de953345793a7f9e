using Platform;
using Platform.Scene;

namespace Client.Tests.Support;

using Client.Core;
using Client.Data;
using Client.Net;
using Client.Ui;

/// <summary>
/// The shipped client without its start-up, its registry and widgets set up, the shipped tables and English
/// texts loaded, every owned count 0 and no server: the item windows are driven by touches and their replies
/// are handed in directly.
/// </summary>
internal sealed class ItemScene : IDisposable
{
    public ItemScene()
    {
        ErrorList.Clear();
        Client = new ClientScene(windowsOnly: client =>
        {
            Data.m_SelectedLanguageIndex = 1;
            Shipped.Tables(Tables, client.Log);
            Data.m_UserInfo.m_ID = "player-1";
            Shipped.Texts();
        });
    }

    public ClientScene Client { get; }

    public Engine Engine => Client.Engine;

    public GameTableManager Tables => Main.m_GameTableManager!;

    public UserData Data => Main.m_UserData!;

    /// <summary>The texts of every floating notice shown so far.</summary>
    public IReadOnlyList<string> Notices
    {
        get
        {
            Client.Frames(3);
            return [.. Main.m_RewardTextManager!.m_RewardTextList.Select(t => t.m_MessageLabel?.PlainText ?? string.Empty)];
        }
    }

    /// <summary>Hands a reply to the main layer's dispatcher, as a reply from the server would be.</summary>
    public ReplyStatus Reply(string command, string result, string payload) =>
        ReplyDispatcher.Default.Dispatch(RequestLayer.Main, new ServerReply(command, result, payload)).Status;

    /// <summary>Drop percents of grades 1, 2, ... as the login sets them.</summary>
    public void DropPercents(params int[] percents) => Main.m_MaterialItemManager!.m_GradeDropPercent = [.. percents, .. new int[11 - percents.Length]];

    public MaterialItemTable Item(int index) => Tables.Find_MIT_Table(index)!;

    /// <summary>The visible cells under a list's grid, in order.</summary>
    public List<T> Cells<T>(int gridID)
        where T : Component =>
        [.. UI_IDManager.FindInID<SceneObject>(gridID)!.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<T>()!)];

    public void Dispose() => Client.Dispose();
}
