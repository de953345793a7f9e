using System.Collections;
using Platform.Scene;

namespace Client;

// What the battle room asks of the battle window; the window's own issue fills the bodies.
public partial class StageWindowManager
{
    /// <summary>The drop display, hidden in the elite copy.</summary>
    public SceneObject? m_DropItemShowRoot;

    public void OpenWindow() => ShowWindow();

    /// <summary>Fades the stage title out; until the fade exists it is hidden at once.</summary>
    public void HideStageIntro()
    {
        if (m_StageIntroPanel is not null)
        {
            m_StageIntroPanel.Alpha = 0f;
        }
    }

    public void UpdatePotionBtns()
    {
    }

    public void ResetBossSkill()
    {
    }

    public void OpenBossWarning()
    {
    }

    public void CloseBossWarning()
    {
    }

    public void ShowTimeAttack()
    {
    }

    public void UpdateTimeAttack(float _Time)
    {
    }

    public void SetNameUI()
    {
    }

    public void SettingStageBG()
    {
    }

    public void SetStageTypeNormalUI()
    {
    }

    public void SetStageTypeRaidUI()
    {
    }

    public void SetStageTypePvPUI()
    {
    }

    public void SetStageTypeAzitUI()
    {
    }

    public void SetStageTypeLogBridgeUI()
    {
    }

    public void SetStageTypeTestTowerUI()
    {
    }

    public void SetStageTypeRubyDungeonUI()
    {
    }

    public void ShowWave(int _WaveCnt)
    {
    }

    public void LinkAllySkillBtn(Heron? _pMasterHeron, int _LinkSkillBtnArrayIndex)
    {
    }

    public void LinkAllyStateWindow(Heron? _pMasterHeron, int _LinkSkillBtnArrayIndex)
    {
    }

    public void LinkEnemySkillBtn(Heron? _pMasterHeron, int _LinkSkillBtnArrayIndex)
    {
    }

    public void LinkEnemyStateWindow(Heron? _pMasterHeron, int _LinkSkillBtnArrayIndex)
    {
    }

    public void InitAllyPrincessSkill(MaterialMixTable? _pDressItem, int _Group)
    {
    }

    public void InitEnemyPrincessSkill(MaterialMixTable? _pDressItem)
    {
    }

    /// <summary>Pays for the heal potions used in the battle.</summary>
    public IEnumerator REQ_usejewelheal()
    {
        yield break;
    }
}
