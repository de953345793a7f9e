using System.Collections;

namespace Client;

/// <summary>The ruby dungeon window.</summary>
public class RubyDungeonWindow : GameWindow
{
    protected override int MainPanelID => 15400;

    /// <summary>Starts a ruby dungeon run.</summary>
    public IEnumerator REQ_StartRubyDungeon() => ModeNotBuilt.Refuse("ruby dungeon", "startrubydungeon");
}
