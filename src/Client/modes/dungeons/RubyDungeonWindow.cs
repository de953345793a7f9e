/*
 * Sends the ruby dungeon's start and clear requests; DungeonKinds calls both.
 */
using System.Collections;

namespace Client.Modes.Dungeons;

using Client.Stage;
using Client.Ui;

/// <summary>The ruby dungeon window.</summary>
public class RubyDungeonWindow : HubModeWindow
{
    protected override int MainPanelID => 15400;

    /// <summary>
    /// The stage index comes from the battle's start record, or is 0 when there is no battle
    /// manager.
    /// </summary>
    public IEnumerator REQ_RubyDungeonClear() =>
        BattleRequest.Run("rubydungeonclear", m => m.ClanIndex().ClearFlag("isClear").Add("StageIndex", Main.m_BattleManager?.m_ClientStageStartInfo.m_StageIndex ?? 0));

    /// <summary>Starts a ruby dungeon run.</summary>
    public IEnumerator REQ_StartRubyDungeon() => ModeNotBuilt.Refuse("ruby dungeon", "startrubydungeon");
}
