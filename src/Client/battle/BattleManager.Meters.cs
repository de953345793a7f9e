namespace Client.Battle;

using Client.Core;
using Client.Data;
using Client.Stage;

// The damage meters and the princess skills' effects on the groups.
public partial class BattleManager
{
    private static readonly Func<double, string> MeterNumber = CommonFuctions.DoubleToString;

    // Princess skill types and the effect each shows on its group's fighters (types 4 and above show none).
    private static readonly string[] PrincessEffects = ["heist", "2xattack", "heist", "guard"];

    /// <summary>The damage meter of the enemies' HP changes: one sample a second of play; <paramref name="Immediate"/> takes the last sample at once.</summary>
    public void UpdateDPS(bool Immediate) =>
        UpdateMeter(Immediate, ref m_fDPS, ref m_fCurDPS, ref m_fMaxDPS, ref m_fAvgDPS, ref m_iAvgCnt, ref m_fDPSResetTime,
            Main.m_StageWindowManager?.m_DPSLabel, FixedTexts.DPSMeter);

    /// <summary>The second meter, of the allies' HP changes.</summary>
    public void UpdateNDPS(bool Immediate) =>
        UpdateMeter(Immediate, ref m_fNDPS, ref m_fCurNDPS, ref m_fMaxNDPS, ref m_fAvgNDPS, ref m_iAvgNDPSCnt, ref m_fNDPSResetTime,
            Main.m_StageWindowManager?.m_NDPSLabel, FixedTexts.NDPSMeter);

    /// <summary>Starts one princess skill of a group: the princess plays "skill" and the group's state takes the effect.</summary>
    public void OnPrincessSkill(bool _isAlly, int _Group, PrincessSkillTable _pPST)
    {
        SetPrincessAni("skill", _isAlly, _Group);
        if (FindState(_isAlly, _Group) is not { } s)
        {
            return;
        }

        switch (_pPST.m_SkillType)
        {
            case 0:
                for (var k = 2; k <= 5; k++)
                {
                    s.m_fMultiple[k] += _pPST.m_SkillValue;
                }

                break;
            case 1:
                s.m_DamageMultiple = _pPST.m_SkillValue;
                break;
            case 2:
                s.m_fCri = _pPST.m_SkillValue;
                break;
            case 3:
                s.m_isGod = true;
                break;
            case 4:
                Main.m_BattleMPManager?.AddMP(_isAlly, _Group, _pPST.m_SkillValue);
                return;
            default:
                return;
        }

        ShowPrincessSkillEffects(_isAlly, _Group, true, PrincessEffects[_pPST.m_SkillType]);
    }

    /// <summary>Ends one princess skill of a group; ending the attack-speed skill also ends a running critical bonus.</summary>
    public void OffPrincessSkill(bool _isAlly, int _Group, PrincessSkillTable _pPST)
    {
        if (FindState(_isAlly, _Group) is not { } s)
        {
            return;
        }

        switch (_pPST.m_SkillType)
        {
            case 0:
                s.m_fCri = 0f;
                Array.Copy(s.m_fDefaultMultiple, 2, s.m_fMultiple, 2, 4);
                break;
            case 1:
                s.m_DamageMultiple = 1f;
                break;
            case 2:
                s.m_fCri = 0f;
                break;
            case 3:
                s.m_isGod = false;
                break;
            default:
                return;
        }

        ShowPrincessSkillEffects(_isAlly, _Group, false, PrincessEffects[_pPST.m_SkillType]);
    }

    /// <summary>Ends every princess skill effect of every group.</summary>
    public void OffAllPrincessSkill()
    {
        foreach (var state in m_CharBuffState)
        {
            state.m_DamageMultiple = 1f;
            Array.Copy(state.m_fDefaultMultiple, 2, state.m_fMultiple, 2, 4);
            state.BuffReset();
        }
    }

    /// <summary>Plays an animation on the group's living princess and marks her attacking while it plays.</summary>
    public void SetPrincessAni(string _AniName, bool _isAlly, int _Group)
    {
        foreach (var unit in m_UnitList)
        {
            if (unit.m_ArmyType == ArmyType.Princess && unit.IsLivingOf(_isAlly) && unit.m_iGroup == _Group)
            {
                unit.SetAnimation(_AniName, false);
                unit.m_isAttcking = true;
                unit.m_HitEffectPack?.PlayEffect("3D_Recovery_04");
            }
        }
    }

    /// <summary>Shows or hides a princess effect on the group's living fighters; hiding the empty name stops them all.</summary>
    public void ShowPrincessSkillEffects(bool _isAlly, int _iGroup, bool m_isShow, string _effectName)
    {
        foreach (var unit in m_UnitList)
        {
            if (!unit.IsFighter || !unit.IsLivingOf(_isAlly) || unit.m_iGroup != _iGroup || unit.m_PrincessEffectPack is not { } pack)
            {
                continue;
            }

            if (!m_isShow && string.IsNullOrEmpty(_effectName))
            {
                pack.StopEffects();
            }
            else if (m_isShow)
            {
                pack.PlayEffect(_effectName);
            }
            else
            {
                pack.StopEffect(_effectName);
            }
        }
    }

    // A meter samples once its second of play has run out, or at once when asked: the second's HP changes, made
    // positive, become the current sample, the highest and the running sum.
    private void UpdateMeter(
        bool immediate, ref double sum, ref double current, ref double max, ref double total, ref int count, ref float resetTime,
        Platform.Ui.Label? label, string format)
    {
        if (immediate)
        {
            resetTime = 0f;
        }
        else if (Main.m_Stage?.m_RoomState != GAMEROOMSTATE.PLAYING)
        {
            return;
        }

        resetTime -= Engine.Time.DeltaTime;
        if (resetTime > 0f)
        {
            return;
        }

        current = -sum;
        max = Math.Max(max, current);
        total += current;
        count++;
        sum = 0d;
        resetTime = 1f;
        label?.SetNumbers(format, MeterNumber, current, total / count, max);
    }
}
