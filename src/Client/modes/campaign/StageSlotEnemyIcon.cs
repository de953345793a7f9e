using Platform.Scene;
using Platform.Ui;

namespace Client.Modes.Campaign;

/// <summary>An enemy icon with its count; no behaviour of its own.</summary>
public class StageSlotEnemyIcon : Component
{
    public Sprite? m_Icon;
    public Label? m_EnemyCnt;
}
