using Client.Tests.Support;
using DevServer.Game.Accounts;
using DevServer.Game.Friends;

namespace Client.Tests.Social;

using Client.Core;
using Client.Social.Friends;
using Client.Ui;

/// <summary>The shipped scene and texts with a signed-in player "me" and a handful of helpers for friend rows.</summary>
internal sealed class FriendWorld : IDisposable
{
    public const string Me = "me";

    public FriendWorld()
    {
        Client = new ClientScene(windowsOnly: _ =>
        {
            Shipped.Tables(Main.m_GameTableManager!);
            Shipped.Texts();
            Main.m_UserData!.m_UserInfo.m_ID = Me;
            Main.m_UserData.m_UserInfo.m_NickName = "Myself";
        });
        Main.m_FriendManager!.m_ServerFriendMaxCnt = 30;
    }

    public ClientScene Client { get; }

    public static FriendManager Friends => Main.m_FriendManager!;

    /// <summary>A hero index the shipped hero table holds.</summary>
    public static int HeroIndex => Main.m_GameTableManager!.m_CHT!.First(h => h is not null)!.m_Index;

    /// <summary>A player row as the dev server writes it (columns 0 to 21, and 22 to 34 with a kind) with a one-hero party.</summary>
    public static string Row(string id, string name = "", int? kind = null, string clan = "", string greeting = "", string? party = null)
    {
        var card = new PlayerCard(
            id, name.Length > 0 ? name : id, InClan: true, clan, Exp: 100, MasterIndex: 1, MasterGrade: 1, ClanJoinDay: "", LastConnect: 0,
            Selected: "7,-1,-1,-1", Party: party ?? "7," + HeroIndex + ",100,1|", Pet: 0, greeting, BattleRating: 1500);
        return kind is { } k ? FriendRows.OtherUserInfo(card, k) : FriendRows.Player(card);
    }

    public static FriendData Player(string id, string? party = "", string? clan = null) =>
        new() { m_UserID = id, m_UserName = id, m_strChar4Infos = party, m_ClanName = clan };

    public int Asked(string command) => Client.Log.Messages.Count(m => m.Contains("'" + command + "'", StringComparison.Ordinal));

    public static List<FriendListSlot> Shown(UIRowPool<FriendListSlot>? pool) => [.. pool!.Rows.Where(r => r.SceneObject.ActiveSelf)];

    public void Dispose() => Client.Dispose();
}
