namespace Client.Battle;

using Client.Data;

// The owners and heroes of both sides, group by group.
public partial class BattleManager
{
    /// <summary>A new battle with only the player on the ally side. The enemy group count stays as the last battle left it.</summary>
    public void ResetGroupInfo()
    {
        m_AllyGroupCnt = 1;
        Array.Clear(m_AllyCharsList);
        Array.Clear(m_EnemyCharsList);
        for (var i = 0; i < GroupCount; i++)
        {
            ClearGroupOwner(i);
        }

        FillPlayerGroup();
        ResetEnemy0ArtifactState();
    }

    /// <summary>Refreshes the player's own group only; the enemy side and the other groups are left alone.</summary>
    public void ResetMyGroupInfo()
    {
        m_AllyGroupCnt = 1;
        Array.Clear(m_AllyCharsList, 0, GroupSize);
        ClearGroupOwner(0);
        FillPlayerGroup();
    }

    /// <summary>Adds or replaces one group of a side; a group above 3 is ignored. The last group added sets the side's count.</summary>
    public void SetGroupInfo(
        bool _isAlly,
        int _Group,
        CharInvenData?[]? _Char4Info,
        int _PCTIndex,
        string? _UserName,
        double _BattleRating,
        string? _EquipHaveStateServerData,
        int _iPetIndex,
        float _fPetExp)
    {
        if ((uint)_Group >= GroupSize)
        {
            return;
        }

        var i = GroupIndex(_isAlly, _Group);
        m_GroupUserName[i] = _UserName;
        m_GroupUserBattleRating[i] = _BattleRating;
        m_PrincessCostumIndex[i] = _PCTIndex;
        m_PetIndex[i] = _iPetIndex;
        m_PetExp[i] = _fPetExp;
        SetArtifactState(_isAlly, _Group, _EquipHaveStateServerData);
        var list = _isAlly ? m_AllyCharsList : m_EnemyCharsList;
        for (var p = 0; p < GroupSize; p++)
        {
            list[(_Group * GroupSize) + p] = _Char4Info is not null && p < _Char4Info.Length ? _Char4Info[p] : null;
        }

        if (_isAlly)
        {
            m_AllyGroupCnt = _Group + 1;
        }
        else
        {
            m_EnemyGroupCnt = _Group + 1;
        }
    }

    private void ClearGroupOwner(int i)
    {
        m_GroupUserName[i] = string.Empty;
        m_GroupUserBattleRating[i] = 0d;
        m_PrincessCostumIndex[i] = -1;
        m_PetIndex[i] = -1;
        m_PetExp[i] = 0f;
    }

    private void FillPlayerGroup()
    {
        var user = Main.m_UserData;
        var heroes = Main.m_CharacterManager;
        m_GroupUserName[0] = user?.m_UserInfo.m_NickName ?? string.Empty;
        m_GroupUserBattleRating[0] = user?.m_UserInfo.m_BattleRating ?? 0d;
        m_PrincessCostumIndex[0] = heroes?.m_CurPrincessCostumIndex ?? -1;
        m_PetIndex[0] = user?.iSelectedPetIndex ?? -1;
        m_PetExp[0] = user?.fPetExp ?? 0f;
        for (var p = 0; p < GroupSize; p++)
        {
            m_AllyCharsList[p] = heroes is not null && p < heroes.m_MYChars.Length ? heroes.m_MYChars[p] : null;
            m_AllyPrincessSkillLevel[p] = user is not null && p < user.m_PrincessSkillLevel.Length ? user.m_PrincessSkillLevel[p] : 0;
        }
    }
}
