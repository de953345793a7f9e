/*
 * Fills the elite boss row without calling the base SetData, so lock, marks and frame are left as
 * they are. A click still runs the base ClickEnterStage, where IsBoss switches the elite dungeon
 * on.
 */
using System.Globalization;
using static Client.Ui.OptionalWidgets;

namespace Client.Modes.Campaign;

using Client.Core;
using Client.Data;

/// <summary>The elite boss slot of an area: filled only once the area's tenth stage is reachable, so always enterable.</summary>
public class StageListSlot_Boss : StageListSlot
{
    protected override bool IsBoss => true;

    public override void SetData(StageStateTable _pSST, WorldMapTable _pWMT)
    {
        m_pSST = _pSST;
        m_pWMT = _pWMT;
        // Unlike a normal row, the drop stays visible in the elite copy.
        SetDrop(_pSST);
        // ClickEnterStage refuses the row while this is false; UpdateList has already checked the
        // floor.
        m_isEnterable = true;
        SetText(m_StageNameLabel, string.Format(CultureInfo.InvariantCulture, "{0} - {1}", _pSST.m_UseMapIndex + 1, _pSST.m_MapSubIndex + 1));
        SetCommonLabels(_pSST, _pWMT);
        if (m_StageMonsterLevelLabel is not null)
        {
            // Level 120 with an intro talk gives "Lv. 120.", without one "Lv. 120".
            m_StageMonsterLevelLabel.Text = string.Format(CultureInfo.InvariantCulture, "Lv. {0}", _pSST.m_iMonsterLevel) + (HasIntroTalk(_pSST) ? "." : string.Empty);
            m_StageMonsterLevelLabel.Color = CommonFuctions.GetLevelDiffEnemyLevelColor(_pSST.m_iMonsterLevel);
        }

        SetText(m_BonusLabel, string.Empty);
    }
}
