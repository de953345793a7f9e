using BenchmarkDotNet.Attributes;
using Client;
using Platform;

namespace Benchmarks.Startup;

using Client.Core;
using Client.Data;

/// <summary>
/// One frame of the idle lobby: the shipped scene started up, every window initialised, the tables of a
/// logged-in player loaded and the lobby entered with a party and a pet, so that every timer of the lobby runs
/// (raid ticket countdown, the two mines, the farm badge, talk and bubbles, birds, sky), then nothing but frames. There is no server: the
/// frame grants the raid tickets itself, as the server's reply would, before the countdown runs out. Setup
/// also prints the bytes a frame allocates, which must be none.
/// </summary>
[MemoryDiagnoser]
public class IdleLobbyFrameBenchmark
{
    private const int MeasuredFrames = 1000;
    private const double TicketGrantedAt = 290;

    private Engine _engine = null!;
    private string _dataDir = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = StartedClient.Start("idle-lobby-", out _dataDir);
        if (Main.m_Lobby is not { } lobby)
        {
            throw new InvalidOperationException("the client did not start up");
        }

        StartLobbyTimers();
        lobby.SetState(LOBBYSTATE.LOBBY);
        _engine.StepFrames(300);
        if (lobby.GetState() != LOBBYSTATE.LOBBY || Main.m_LobbyWindowManager?.m_isVisible != true)
        {
            throw new InvalidOperationException("the client is not idle in the lobby");
        }

        // Code paths met for the first time (lazy statics, type loads) allocate once; warm them first.
        _engine.StepFrames(MeasuredFrames);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            Frame();
        }

        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)MeasuredFrames;
        Console.WriteLine("// idle lobby: " + perFrame.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture) + " bytes allocated per frame");
    }

    // What a login leaves: a party of four heroes, a pet, and the raid ticket clock going.
    private void StartLobbyTimers()
    {
        var heroes = Main.m_CharacterManager!;
        var tables = Main.m_GameTableManager!;
        var unique = 0;
        foreach (var row in tables.m_CHT!)
        {
            if (row is { m_isMonster: 0 } && unique < CharacterManager.PartySlotCount)
            {
                var hero = new CharInvenData { m_CharIndex = row.m_Index, m_UniqueIndex = unique, m_CurGrade = row.m_DefaultGrade, pCHT = row };
                heroes.AddInvenChar(hero);
                heroes.SetCharacter(unique++, hero, false);
            }
        }

        var data = Main.m_UserData!;
        data.iSelectedPetIndex = tables.m_PET![0]!.m_iIndex;
        data.iTimeRaidTicketLastGetTime = 0;
        data.GetiTimeRaidTicketLastGetTime = true;
        Main.m_LobbyWindowManager!.m_LastCheckTime = _engine.Time.LocalNow;

        // Both mines count down in the lobby and the farm counts its ripe plots.
        foreach (var mine in (Client.Modes.Competitive.SideModes.MineClock[])[Main.m_TicketMiningManager!.m_Clock, Main.m_KriptoniteMiningManager!.m_Clock])
        {
            (mine.m_DefaultMiningTimeMin, mine.m_Level) = (60, 1);
            mine.Restart(1, _engine.Clock);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _engine.Dispose();
        Directory.Delete(_dataDir, recursive: true);
    }

    [Benchmark]
    public void Frame()
    {
        if (Main.m_UserData!.iTimeRaidTicketLastGetTime > TicketGrantedAt)
        {
            Main.m_UserData.iTimeRaidTicketLastGetTime = 0;
        }

        _engine.StepFrames(1);
    }
}
