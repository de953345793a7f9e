using System.Globalization;
using BenchmarkDotNet.Attributes;
using Client;
using Platform;

namespace Benchmarks.Clan;

using Client.Clan;
using Client.Social.Friends;

/// <summary>
/// 200 members with parties sorted by guild-boss points and drawn on the member window of the shipped scene after
/// start-up; the rows exist from a first draw, as they do after the first opening.
/// </summary>
[MemoryDiagnoser]
public class ClanMemberListBenchmark
{
    private const int Members = 200;

    private Engine _engine = null!;
    private string _dataDir = null!;
    private Clan_Member_Window _window = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = Benchmarks.Startup.StartedClient.Start("clan-members-", out _dataDir);
        _window = Main.m_Clan_Member_Window ?? throw new InvalidOperationException("the client did not start up");
        for (var i = 0; i < Members; i++)
        {
            var unique = 1000 * (i + 1);
            _window.AddMemberInfo(new FriendData
            {
                m_UserID = "user-" + i.ToString(CultureInfo.InvariantCulture),
                m_UserName = "Player" + i.ToString(CultureInfo.InvariantCulture),
                m_GuildBossPoint = (i * 7919 % Members) + 0.5,
                m_strChar4Infos = string.Concat(Enumerable.Range(0, 4).Select(k => string.Create(CultureInfo.InvariantCulture, $"{unique + k},{k + 1},0,3|"))),
                m_CurSelectedChar = string.Join(',', Enumerable.Range(0, 4).Select(k => unique + k)),
            });
        }

        _window.m_ClanMemberSortType = ClanMemberSortType.GuildBossPoint;
        _window.UpdateWindow();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _engine.Dispose();
        Directory.Delete(_dataDir, recursive: true);
    }

    [Benchmark]
    public int SortAndDraw()
    {
        _window.UpdateWindow();
        return _window.m_MemberList.Count;
    }
}
