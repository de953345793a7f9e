using Platform.Logging;

namespace Client.Lobby.Party;

using Client.Stage;
using Client.Ui;

/// <summary>The enter button: the entry rule of the battle kind, and the hand-over to the mode's start.</summary>
public partial class DeckWindowManager
{
    /// <summary>Today's entries of the elite boss stage of an area stop at ten.</summary>
    public const int EliteDungeonEnterLimit = 10;

    private readonly PendingEntry _entry = new();

    /// <summary>The last press of the enter button (or its question's Yes) made a request still on its way: a mode's start sent from the lobby.</summary>
    public bool EntrySending => _entry.Sending();

    /// <summary>
    /// An empty party is refused (text 381); otherwise the battle kind's checks run, a jewel price is confirmed
    /// where the kind has one, and the mode's start takes over. Refusals leave the window as it is. A press while the
    /// last entry is under way does nothing.
    /// </summary>
    public void ClickEnterStage()
    {
        if (_entry.Holds())
        {
            Log.Debug("Party window: the last entry is still under way; the press is ignored.");
            return;
        }

        if (Main.m_CharacterManager?.isDeckEmpty() != false)
        {
            FloatingNotice.PostText(381);
            return;
        }

        if (BattleKinds.All.Find(m_StageType) is { } kind)
        {
            _entry.Run(() => kind.Enter(this));
        }
        else
        {
            Log.Debug("Party window: battle kind " + (int)m_StageType + " has no entry.");
        }
    }
}
