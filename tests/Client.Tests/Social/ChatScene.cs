using Client.Tests.Support;
using DevServer;
using DevServer.Game;

namespace Client.Tests.Social;

using Client.Social.Chats;
using Client.Ui;

/// <summary>A signed-in player "Tester" against the dev server, with the chat hub and its three chats at hand.</summary>
internal sealed class ChatScene : IDisposable
{
    public ChatScene(bool clan = false)
    {
        Scene = new SummonScene(new GameOptions { ExistingNickname = "Tester", ClanMember = clan });
        Array.Fill(Main.m_OptionWindow!.m_ShowedTutorial, true);
        Scene.LogIn();
        Scene.Client.Frames();
    }

    public SummonScene Scene { get; }

    public ChatWindow Hub => Main.m_ChatWindow!;

    public NormalChatting_Window Normal => Main.m_NormalChatting_Window!;

    public Clan_ClanChatting_Window Clan => Main.m_Clan_ClanChatting_Window!;

    public ServerChatting_Window Server => Main.m_ServerChatting_Window!;

    public RealtimeChatting_Window Ticker => Main.m_RealtimeChatting_Window!;

    /// <summary>The lines a chat's list holds, in order.</summary>
    public static IReadOnlyList<string?> Lines(ChattingWindow chat) =>
        [.. chat.m_Grid!.Records.Select(r => ((ItemCellData)r).m_pClanChatData!.m_Message)];

    public IReadOnlyList<RecordedRequest> Sent(string command, ServerLayer layer = ServerLayer.Main) => Scene.Server.Requests.Of(layer, command);

    public void Answer(string command, string result, string payload, ServerLayer layer = ServerLayer.Main) =>
        Scene.Server.Register(layer, command, (_, _) => new CommandReply(command, result, payload));

    /// <summary>Steps over the 0.1 s waits of queued requests until neither layer has one in flight, and one frame more.</summary>
    public void Settle()
    {
        Scene.Client.Seconds(0.3);
        Scene.Client.Until(() => !Scene.MainLayer.m_isSending && Main.m_PHPServer5WinBattle?.m_isSending != true, 20, "the layers are free");
        Scene.Client.Frames();
    }

    public void Dispose() => Scene.Dispose();
}
