using System.Globalization;
using Platform.Scene;
using Platform.Ui;

namespace Client.Modes.Campaign;

using Client.Core;
using Client.Data;
using Client.Stage;

/// <summary>One area icon of the world map: its level and name, the enterable mark and the lock cover.</summary>
public class MapIcon : Component
{
    public WorldMapTable? m_pWMT;
    public Sprite? m_BuildingSprite;
    public Label? m_NameLabel;
    public Button? m_EnterBtn;
    public SceneObject? m_EnterableDiffSprite;
    public SceneObject? m_CurFlagObj;
    public SceneObject? m_LockObj2;
    public bool m_isEnterable;

    public void SetData(WorldMapTable _pWMT)
    {
        m_pWMT = _pWMT;
        UpdateWindow();
    }

    /// <summary>Level and name, coloured from the plain level; locked beyond the next stage's area, marked when open but not current.</summary>
    public void UpdateWindow()
    {
        if (m_pWMT is not { } area)
        {
            return;
        }

        var level = Main.m_Stage?.m_isEliteNormalDungeon == true ? CampaignLevels.Elite(area.m_EnterMinLevel) : area.m_EnterMinLevel;
        if (m_NameLabel is not null)
        {
            m_NameLabel.Text = string.Format(CultureInfo.InvariantCulture, "Lv.{0}\n{1}", level, area.m_Name[TableLanguage.Current]);
            m_NameLabel.Color = CommonFuctions.GetLevelDiffEnemyLevelColor(area.m_EnterMinLevel);
        }

        var next = (Main.m_UserData?.m_UserInfo.m_iMaxClearStageIndex ?? -1) + 1;
        m_EnterableDiffSprite?.SetActive(false);
        m_isEnterable = next >= 10 * area.m_Index;
        m_LockObj2?.SetActive(!m_isEnterable);
        if (m_isEnterable)
        {
            m_EnterableDiffSprite?.SetActive(area.m_Index != next / 10);
        }
    }

    public void ClickBtn() => Main.m_WorldMapWindow?.SetMapFocus(this);
}
