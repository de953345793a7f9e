namespace Client.Tests.Support;

using Client.Battle;
using Client.Core;
using Client.Stage;

/// <summary>The battle room, entered from the lobby as the shortcut or a mode window enters it, and its units.</summary>
public sealed partial class SignedInScene
{
    public const int TalkTouchArea = 4704;
    public const int MessageBoxYes = 1301;
    public const int ShortcutButton = 6183;

    /// <summary>A new "Newcomer", the whole client started up and signed in through the windows as server 1's guest.</summary>
    public static SignInOptions RoomPlayer => new() { Nickname = "Newcomer", ThroughWindows = true };

    public BattleManager Battle => Main.m_BattleManager!;

    public ServerStageStartInfo Record => Battle.m_ClientStageStartInfo;

    public LOBBYSTATE LobbyState => Main.m_Lobby!.GetState();

    /// <summary>Until the lobby shows and the lobby entry's upload of the achievement counters is answered.</summary>
    public void UntilLobby() => Client.Until(
        () => LobbyState == LOBBYSTATE.LOBBY && Main.m_LobbyWindowManager!.m_isVisible && !Main.m_PHPServerLayer!.isSending(), 60, "the lobby");

    /// <summary>The lobby's shortcut to the next stage, and Yes to its question.</summary>
    public void EnterNextStage()
    {
        UntilLobby();
        Client.Touch(ShortcutButton);
        Client.Until(() => Client.IsVisible(MessageBoxYes), 5, "the entry question");
        Client.Touch(MessageBoxYes);
    }

    /// <summary>Opens a battle of that kind from the lobby as a mode window does: the player's party, then the mode's own groups.</summary>
    public void OpenBattle(StageType kind, int floor, Action<BattleManager>? groups = null)
    {
        UntilLobby();
        Battle.ResetGroupInfo();
        groups?.Invoke(Battle);
        Room.m_StageType = kind;
        Room.OpenStage(Tables.Find_SST_Table(floor)!);
    }

    /// <summary>Touches the talk window until the room plays.</summary>
    public void SkipTalkToPlaying()
    {
        Client.Until(() => Room.GetState() is GAMEROOMSTATE.INTRO or GAMEROOMSTATE.PLAYING, 30, "the intro");
        while (Room.GetState() == GAMEROOMSTATE.INTRO)
        {
            if (Client.IsVisible(TalkTouchArea))
            {
                Engine.Input.TouchWidget(Client.Widget(TalkTouchArea));
            }

            Client.Frames(10);
        }

        Client.Until(() => Room.GetState() == GAMEROOMSTATE.PLAYING && Room.m_StateLoop, 5, "PLAYING");
    }

    public IEnumerable<Heron> Units(bool ally) => Battle.m_UnitList.Where(u => u.m_isUse && u.m_isAlly == ally);

    /// <summary>Every living enemy dies as a hit would kill it: kill rewards, and for the end-line boss the win.</summary>
    public void KillEnemies() => Kill(false);

    public void KillAllies() => Kill(true);

    /// <summary>No further wave comes: the battle can be neither won nor lost by the waves.</summary>
    public void StopWaves() => Room.m_LastSpawnLine = 99;

    /// <summary>The monster group floor 1 takes from its area.</summary>
    public int FloorOneGroup() => Tables.Find_SST_Table(1)!.m_iMGT_Index;

    /// <summary>The front line moved on as the party walks (the room only pulls it back).</summary>
    public void AdvanceTo(float frontLine) => Battle.m_fCurAllyFrontLine = frontLine;

    private void Kill(bool ally)
    {
        foreach (var unit in Units(ally).Where(u => !u.isDie()).ToList())
        {
            // Revival rolls are for hits in play; a test's death is final.
            unit.m_isRevivalOnce = false;
            unit.AddHP(-(unit.m_CharStateValue.m_CurHP + 1d));
        }
    }
}
