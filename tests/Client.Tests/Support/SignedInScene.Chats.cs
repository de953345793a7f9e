namespace Client.Tests.Support;

using Client.Social.Chats;
using Client.Ui;

/// <summary>The chat hub and its three chats.</summary>
public sealed partial class SignedInScene
{
    /// <summary>A new "Tester" on a server of its own with the shipped tables, every tutorial seen.</summary>
    public static SignInOptions ChatPlayer => new() { Nickname = "Tester", Tables = true, TutorialsSeen = true, Ready = s => s.Client.Frames() };

    public ChatWindow ChatHub => Main.m_ChatWindow!;

    public NormalChatting_Window Normal => Main.m_NormalChatting_Window!;

    public Clan_ClanChatting_Window ClanChat => Main.m_Clan_ClanChatting_Window!;

    public ServerChatting_Window ServerChat => Main.m_ServerChatting_Window!;

    public RealtimeChatting_Window Ticker => Main.m_RealtimeChatting_Window!;

    /// <summary>The lines a chat's list holds, in order.</summary>
    public static IReadOnlyList<string?> Lines(ChattingWindow chat) =>
        [.. chat.m_Grid!.Records.Select(r => ((ItemCellData)r).m_pClanChatData!.m_Message)];
}
